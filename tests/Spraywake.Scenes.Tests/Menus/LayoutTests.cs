/*
 * Opens each menu screen at three window sizes and measures what is laid out there. The test fills
 * the store, swaps in wide font metrics, clicks its way to the screen, and then runs three checks:
 * the pieces of the visible panel, the dialogs, and the lines of text. Pieces and dialogs are
 * compared in canvas units, text in window units. The checks add to one list of problems, and the
 * test fails at the end if it holds anything.
 */
using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.MainMenu;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// Every menu screen in the three window shapes the game is tried in: each piece of a panel lies
/// inside the window and clear of the others, dialogs fit, and no line of text runs out of its box.
/// Text is measured wider than the real font draws it, so a pass leaves room to spare.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LayoutTests
{
    /// <summary>
    /// Raising this makes the text checks stricter; lowering it uses up the spare room that a pass
    /// stands for.
    /// </summary>
    private const float GenerousAdvance = 0.68f;

    /// <summary>A screen and the clicks (and seconds after each) that reach it; the craft's purchase needs coins in the store.</summary>
    private static readonly Dictionary<string, (string Click, double Wait)[]> Screens = new()
    {
        ["main menu"] = [],
        ["settings"] = [(SettingsButton, 0)],
        ["controls"] = [(SettingsButton, 0), (ControlsPage.OpenButton, 0)],
        ["exit"] = [(QuitButton, 0)],
        ["craft owned"] = [(PlayButton, 0)],
        ["craft locked"] = [(PlayButton, 0), (NextArrow, 0.5)],
        ["rider locked"] = [(PlayButton, 0), (RiderTab, 0), (NextArrow, 0.5)],
        ["not enough coins"] = [(PlayButton, 0), (NextArrow, 0.5), (BuyCoinsButton, 0)],
        ["not enough cash"] = [(PlayButton, 0), (RiderTab, 0), (NextArrow, 0.5), (BuyCashButton, 0)],
        ["video offer"] = [(PlayButton, 0), (RewardButton, 0)],
        ["buy craft"] = [(PlayButton, 0), (NextArrow, 0.5), (BuyCoinsButton, 0)],
        ["levels"] = [(PlayButton, 0), (ContinueButton, 2.1)],
        ["level page 4"] = [(PlayButton, 0), (ContinueButton, 2.1), (NextPage, 0.6), (NextPage, 0.6), (NextPage, 0.6)],
        ["level locked"] = [(PlayButton, 0), (ContinueButton, 2.1), (LevelButton(2), 0)],
    };

    /// <summary>
    /// "buy craft" and "not enough coins" make the very same clicks, and only the coins in the
    /// store tell them apart: 500 for the first, and 0 for the second as for each screen not named
    /// here.
    /// </summary>
    private static readonly Dictionary<string, int> Coins = new() { ["buy craft"] = 500 };

    /// <summary>
    /// The 14 screens at 3 sizes give 42 cases. Two sizes are 16:9 and 1024 by 768 is 4:3, the
    /// narrower shape.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string screen in Screens.Keys)
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080), (1024, 768)])
                cases.Add(screen, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_is_cut_off_or_overlapping(string screen, int width, int height)
    {
        // The amounts steer the clicks: with UnlockLevel at 1 the button of level 2 leads to the
        // "level locked" dialog, and 500 in cash is too little for the rider in "not enough cash".
        using var menu = new MenuHost(store =>
        {
            store.SetInt(PreferenceKeys.InitialValue, 1);
            store.SetInt(PreferenceKeys.Cash, 500);
            store.SetInt(PreferenceKeys.UnlockLevel, 1);
            store.SetInt(PreferenceKeys.TotalStars, Coins.GetValueOrDefault(screen));
        }, new Vector2(width, height)).OpenMenu();
        menu.Runtime.UI.FontMetrics = new FixedAdvanceFontMetrics(GenerousAdvance);
        // Set by hand instead of waiting for a video, so the button that "video offer" clicks is
        // there. The frame after it lets this and the new metrics take effect before the first
        // click.
        GameConstants.isloaded = true;
        menu.Host.Frame();
        foreach (var (click, wait) in Screens[screen])
        {
            menu.Host.ClickButton(click);
            menu.Host.RunSeconds(wait);
        }

        var ui = menu.Runtime.UI;
        var canvas = new UiRect(Vector2.Zero, ui.CanvasSize);
        // Problems are gathered rather than asserted one by one, so a single run names everything
        // wrong with the screen.
        var problems = new List<string>();
        foreach (string name in (string[])[MainMenuScene.MainPanel, MainMenuScene.SelectionPanelName, MainMenuScene.LevelPanelName])
            if (menu.Shows(name))
                CheckPieces(menu.Find(name), canvas, problems);
        // Dialogs are held only against the window, since they are meant to lie over the panel's
        // pieces.
        foreach (var dialog in Dialogs(menu))
            if (!Inside(Bounds(dialog), canvas))
                problems.Add($"{dialog.Name} reaches out of the window");
        CheckText(ui, problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The panel's own pieces, not its full-window layers: each inside the window, no two overlapping.</summary>
    private static void CheckPieces(GameObject panel, UiRect canvas, List<string> problems)
    {
        var whole = Bounds(panel);
        // A child with exactly the panel's bounds is taken for a full-window layer; kept in, it
        // would overlap every other piece. The type is tested before Bounds is called because the
        // cast there would throw.
        var pieces = panel.Transform.Children.Select(child => child.gameObject)
            .Where(piece => piece.ActiveSelf && piece.Transform is RectTransform && Bounds(piece) != whole).ToList();
        foreach (var piece in pieces)
            if (!Inside(Bounds(piece), canvas))
                problems.Add($"{piece.Name} at {Bounds(piece)} reaches out of the window {canvas.Size}");
        // Starting j after i compares each pair once: 4 pieces make 6 comparisons.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var overlap = Bounds(pieces[i]).Intersect(Bounds(pieces[j]));
                // Both sides must exceed 1 unit, so pieces that merely touch pass: an overlap of
                // 40 by 0.8 is let through, one of 40 by 3 is reported.
                if (overlap.Width > 1f && overlap.Height > 1f)
                    problems.Add($"{pieces[i].Name} and {pieces[j].Name} overlap by {overlap.Size}");
            }
    }

    /// <summary>Every line drawn stays within its label's box and the window.</summary>
    private static void CheckText(UiSystem ui, List<string> problems)
    {
        var list = ui.BuildDrawList();
        var window = new UiRect(Vector2.Zero, ui.WindowSize);
        foreach (var item in list.Items)
        {
            if (item.Kind != UiDrawKind.Text || item.Clipped)
                continue;
            var box = item.Graphic.RectTransform.CanvasBounds;
            float left = box.Min.X * ui.Scale, right = box.Max.X * ui.Scale;
            // Canvas heights count up from the bottom and window heights down from the top, so the
            // box is flipped. In a window 1080 high at scale 1.5, a box from 600 to 650 has its
            // top at 1080 - 975 = 105 and its bottom at 1080 - 900 = 180.
            float top = ui.WindowSize.Y - box.Max.Y * ui.Scale, bottom = ui.WindowSize.Y - box.Min.Y * ui.Scale;
            // A line's height takes in the font's leading, which may stand a little over a snug box.
            float leading = item.Rect.Height * 0.1f;
            string line = item.Line.ToString();
            if (item.Rect.Min.X < left - 2f || item.Rect.Max.X > right + 2f)
                problems.Add($"'{line}' of {item.Graphic.gameObject.Name} runs out of its box");
            if (item.Rect.Min.Y < top - leading || item.Rect.Max.Y > bottom + leading)
                problems.Add($"'{line}' of {item.Graphic.gameObject.Name} runs over or under its box");
            // A line can sit well inside its box and still be cut off when the box itself reaches
            // out of the window.
            if (!Inside(item.Rect, window))
                problems.Add($"'{line}' of {item.Graphic.gameObject.Name} runs out of the window");
        }
    }

    /// <summary>
    /// Dialogs are found by name alone: an image whose name ends in " Panel" under a parent whose
    /// name ends in "Dialog". Renaming either drops the dialog from the check without failing the
    /// test.
    /// </summary>
    private static IEnumerable<GameObject> Dialogs(MenuHost menu) =>
        menu.Runtime.Scenes.FindObjectsOfType<Image>()
            .Select(image => image.gameObject)
            .Where(obj => obj.Name.EndsWith(" Panel", StringComparison.Ordinal) && obj.Transform.Parent?.gameObject.Name.EndsWith("Dialog", StringComparison.Ordinal) == true);

    private static UiRect Bounds(GameObject obj) => ((RectTransform)obj.Transform).CanvasBounds;

    /// <summary>
    /// Half a unit of slack absorbs rounding: against an edge at 1280, a piece ending at 1280.4 is
    /// inside and one ending at 1280.6 is not.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;
}
