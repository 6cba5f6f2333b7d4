/*
 * Builds the level selection's objects and hands them to one LevelSelectionScript, which takes the
 * clicks and holds the references. Build adds the script and the top bar, then calls Preview,
 * Pages and the lock dialog in turn, and returns the script to its caller. Preview must run before
 * Pages, since it fills the sprite array that the level tiles also draw from. The arrays given to
 * the script are indexed by level minus one, except the stars, which lie in one flat list.
 */
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.MenuPieces;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The level selection: back, the title and the cash along the top; the chosen course's big picture
/// with its number, difficulty and the start button; and under them the strip of twenty level
/// buttons, five to a page of 1370 units, with the page buttons either side and a dot per page.
/// The strip is drawn at a reduced scale so a whole page fits the narrowest window.
/// </summary>
public static class LevelPanel
{
    public const string BackButton = "Level Back Button";
    public const string StartButton = "Start Button";
    public const string PreviousPage = "Previous Page Button";
    public const string NextPage = "Next Page Button";
    public const string LockDialog = "Lock Dialog";
    public const string LockOkButton = "Lock Dialog OK";
    public const string Strip = "Level Strip";
    public const string Highlight = "Level Highlight";
    public const string ChosenLevel = "Level Number";
    public const string BestTime = "Level Best Time";
    public const string NextMarkName = "Next Mark";

    /// <summary>
    /// Applies to the frame, so everything inside the strip is laid out in unscaled units. What
    /// stands beside it, the page buttons and dots, must multiply by this scale itself: a page of
    /// 1370 units shows 849.4 wide.
    /// </summary>
    public const float StripScale = 0.62f;

    /// <summary>The name of the button of a level, 1 to 20.</summary>
    public static string LevelButton(int level) => "Level " + level.ToString(CultureInfo.InvariantCulture) + " Button";

    /// <summary>
    /// Leaves 27 units above and below a tile of 196, room for the highlight ring, which reaches 14
    /// past the tile, before the viewport's mask cuts it.
    /// </summary>
    private const float StripHeight = 250f;
    /// <summary>
    /// Offsets from the Centre anchor grow upwards, so a negative one puts the strip below the
    /// middle, under the preview cards at 98.
    /// </summary>
    private const float StripY = -196f;
    private static readonly Vector2 ButtonSize = new(238f, 196f);
    private static readonly Vector2 PreviewSize = new(464f, 261f);

    internal static LevelSelectionScript Build(UiKit kit, GameObject panel, FocusNavigator focus)
    {
        var p = panel.Transform;
        var s = panel.AddComponent<LevelSelectionScript>();
        // The script gets the whole panel as its UI object, while the component itself sits on
        // that same panel.
        s.levelSelection_UI = panel;
        // A light veil over the harbour keeps the pictures and buttons the eye's first stop.
        kit.Layer(p, "Level Veil").AddComponent<Image>().Color = Night.WithAlpha(0.3f);

        var back = kit.Button(p, BackButton, TopLeft, new Vector2(24f, 24f), new Vector2(170f, 76f), Sea, "Back", Icon.ArrowLeft, 30f);
        back.OnClick.AddListener(s.BackButton_OnClick);
        SelectionPanel.BackOut(back);
        kit.Heading(p, "Level Title", Top, new Vector2(0f, 24f), new Vector2(600f, 64f), "Choose a level", 46f);
        var cash = kit.Box(p, "Level Cash Pill", TopRight, new Vector2(24f, 24f), new Vector2(210f, 60f), Color.White.WithAlpha(0.92f), 30f);
        kit.Picture(cash.transform, "Level Cash Icon", Left, new Vector2(8f, 0f), 50f, Icon.Cash);
        s.dollar_text = kit.Label(cash.transform, "Level Cash", Right, new Vector2(20f, 0f), new Vector2(134f, 56f), "0", 32f, Ink, TextAnchor.MiddleRight);

        Preview(kit, p, s, focus);
        Pages(kit, p, s);
        var dialog = kit.Dialog(p, LockDialog, new Vector2(560f, 320f), Coral, "Level locked", "Finish the level before it to open this one.", Icon.Lock);
        var ok = kit.DialogButton(dialog, LockOkButton, 0, 1, Go, "OK", Icon.Check);
        ok.OnClick.AddListener(s.Locked_OKBUtton_OnClick);
        SelectionPanel.BackOut(ok);
        focus.Preferred.Add(ok);
        s.lockDialog = dialog.Root;
        return s;
    }

    private static void Preview(UiKit kit, Transform p, LevelSelectionScript s, FocusNavigator focus)
    {
        // The card is 508 wide about -190 and the info panel 330 wide about 262, so they span -444
        // to 64 and 97 to 427. Widening either eats into the 33 units between them.
        var card = kit.Panel(p, "Preview Card", Centre, new Vector2(-190f, 98f), PreviewSize + new Vector2(44f, 46f));
        var big = kit.Rect(card.transform, "Level Preview", Centre, new Vector2(0f, 3f), PreviewSize);
        var picture = big.AddComponent<Image>();
        picture.RaycastTarget = false;
        s.levelBig_Image = big;
        // One sprite per level, level 1 at index 0. The strip's tiles take the same Sprite
        // objects, so this array has to be filled before Pages runs.
        s.levelBig_Sprite = [.. Enumerable.Range(1, LevelConstants.LevelCount).Select(level => new Sprite(LevelPictures.Get(level)))];
        big.AddComponent<LevelPictureFeed>().Selection = s;
        picture.Sprite = s.levelBig_Sprite[0];

        var info = kit.Panel(p, "Level Info", Centre, new Vector2(262f, 98f), new Vector2(330f, 305f));
        s.levelNumber_Text = kit.Label(info.transform, ChosenLevel, Top, new Vector2(0f, 26f), new Vector2(290f, 64f), "Level 1", 50f, Ink);
        var pill = kit.Box(info.transform, "Difficulty Pill", Top, new Vector2(0f, 96f), new Vector2(200f, 52f), Night, 26f);
        s.levelDifficulty_Text = kit.Label(pill.transform, "Level Difficulty", Centre, Vector2.Zero, new Vector2(190f, 50f), "Easy", 30f,
            LevelSelectionScript.EasyColor);
        s.bestTime_Text = kit.Label(info.transform, BestTime, Top, new Vector2(0f, 152f), new Vector2(316f, 40f), LevelSelectionScript.NoBestTime, 26f, Ink);
        var start = kit.Button(info.transform, StartButton, Bottom, new Vector2(0f, 22f), new Vector2(260f, 84f), Go, "Start", Icon.Play, 38f);
        start.OnClick.AddListener(s.StartButton_OnClick);
        // Start joins the navigator's preferred buttons, as the lock dialog's OK does in Build.
        focus.Preferred.Add(start);
    }

    /// <summary>The masked strip of level buttons on a scaled frame, with the page buttons and page dots beside it.</summary>
    private static void Pages(UiKit kit, Transform p, LevelSelectionScript s)
    {
        float pageWidth = LevelSelectionScript.PageWidth;
        var frame = kit.Rect(p, "Level Strip Frame", Centre, new Vector2(0f, StripY), new Vector2(pageWidth, StripHeight));
        frame.Transform.LocalScale = new Vector3(StripScale, StripScale, 1f);
        var viewport = kit.Layer(frame.Transform, "Level Viewport");
        viewport.AddComponent<RectMask>();
        // LastPage counts from zero, hence the one added: four pages of 1370 make a strip of 5480,
        // of which the mask shows one page.
        var strip = kit.Rect(viewport.Transform, Strip, Left, Vector2.Zero, new Vector2(pageWidth * (LevelSelectionScript.LastPage + 1), StripHeight));
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = (RectTransform)strip.Transform;
        // Pages move only by the page buttons: a drag or the wheel would leave the strip between pages.
        scroll.Enabled = false;
        s.myScrollRect = scroll;
        s.levelImage_Child = strip;

        var locks = new GameObject[LevelConstants.LevelCount];
        var stars = new List<GameObject>();
        var nextMarks = new GameObject[LevelConstants.LevelCount];
        // With 1370 units and five levels to a page a slot is 274 wide, and a tile of 238 keeps 18
        // free on either side. Level 1 starts at 18 and level 6 at 1388, which is 18 into the
        // second page, so no tile straddles two pages.
        float slot = pageWidth / LevelSelectionScript.LevelsPerPage;
        for (int level = 1; level <= LevelConstants.LevelCount; level++)
        {
            // The click handler below needs its own copy. A for loop has a single variable for all
            // its rounds, so a handler capturing it would see the value after the loop, 21 with
            // twenty levels, whichever tile was pressed.
            int n = level;
            var button = kit.Rect(strip.Transform, LevelButton(n), Left, new Vector2(slot * (n - 1) + (slot - ButtonSize.X) / 2f, 0f), ButtonSize);
            var face = button.AddComponent<Image>();
            face.Sprite = s.levelBig_Sprite[n - 1];
            var press = button.AddComponent<Button>();
            press.PressedTint = PressedTint;
            press.PressedScale = 0.95f;
            press.HighlightTint = HighlightTint;
            press.HighlightScale = 1.05f;
            press.OnClick.AddListener(() => s.PressedLeveButton_OnClick(n));
            // The button variable is declared inside the loop, so this handler keeps its own tile
            // without a copy.
            press.OnClick.AddListener(() => s.ChangeHove(button.Transform));

            // The lock goes under the number, so a locked level still shows which it is.
            var shade = kit.Layer(button.Transform, LevelButton(n) + " Lock");
            shade.AddComponent<Image>().Color = Ink.WithAlpha(0.6f);
            kit.Picture(shade.Transform, LevelButton(n) + " Lock Icon", Centre, new Vector2(0f, -6f), 100f, Icon.Lock);

            // The badge hangs 10 units out over the tile's corner and still stays 8 inside its
            // slot, so the mask leaves it whole on the first tile of a page. It ignores the
            // pointer, so a click on it counts for the tile.
            var badge = kit.Box(button.Transform, LevelButton(n) + " Badge", TopLeft, new Vector2(-10f, -10f), new Vector2(76f, 76f), Night, 38f);
            badge.RaycastTarget = false;
            kit.Label(badge.transform, LevelButton(n) + " Number", Centre, Vector2.Zero, new Vector2(76f, 70f), n.ToString(CultureInfo.InvariantCulture), 40f,
                Color.White);
            locks[n - 1] = shade;
            // Stars are appended tile by tile, so with three to a level, level 2 owns indices 3 to
            // 5. Whoever reads the list relies on this order and on every level adding the same
            // number.
            stars.AddRange(Stars(kit, button.Transform, LevelButton(n)));
            nextMarks[n - 1] = NextMark(kit, button.Transform, LevelButton(n));
        }
        s.locked_Images = locks;
        s.levelStar_Images = [.. stars];
        s.next_Marks = nextMarks;

        // The strip's first child is the tile of level 1, so the ring starts there. This has to
        // follow the loop, as the strip has no children before it, and nothing else may be added
        // to the strip ahead of the tiles. The extra 28 units let the ring show 14 past each edge.
        var highlight = kit.Rect(strip.Transform.GetChild(0), Highlight, Centre, Vector2.Zero, ButtonSize + new Vector2(28f));
        var ring = highlight.AddComponent<Image>();
        ring.Sprite = kit.FrameSprite;
        ring.Type = ImageType.Sliced;
        ring.Color = Sun;
        ring.RaycastTarget = false;
        s.hover_Image = highlight.Transform;

        // Half the scaled page, 424.7, plus 62 puts an arrow's middle at 486.7. An arrow is 92
        // wide, so 16 units stay free between it and the strip.
        float side = pageWidth * StripScale / 2f + 62f;
        var previous = kit.Button(p, PreviousPage, Centre, new Vector2(-side, StripY), new Vector2(92f, 92f), Color.White, icon: Icon.ArrowLeft);
        previous.OnClick.AddListener(s.PreviousButton_OnClick);
        var next = kit.Button(p, NextPage, Centre, new Vector2(side, StripY), new Vector2(92f, 92f), Color.White, icon: Icon.ArrowRight);
        next.OnClick.AddListener(s.NextButton_OnClick);
        // The search for child images also finds the button's own face, which must stay white for
        // the blue arrow to show on it, so the face is passed over.
        foreach (var arrow in (Button[])[previous, next])
            foreach (var glyph in arrow.gameObject.GetComponentsInChildren<Image>())
                if (glyph.gameObject != arrow.gameObject)
                    glyph.Color = Sea;
        s.prevLevel_Button = previous.gameObject;
        s.nextLevel_Button = next.gameObject;

        // The strip's scaled half height is 77.5, so the dots sit at -196 - 77.5 - 26 = -299.5.
        // Four dots of 20, set 38 apart from 2, end at 136 within the row's 140; a fifth would run
        // past it.
        var dots = kit.Rect(p, "Page Dots", Centre, new Vector2(0f, StripY - StripHeight * StripScale / 2f - 26f), new Vector2(140f, 22f));
        var marks = new Image[LevelSelectionScript.LastPage + 1];
        for (int page = 0; page < marks.Length; page++)
            marks[page] = kit.Box(dots.Transform, $"Page Dot {page + 1}", Left, new Vector2(page * 38f + 2f, 0f), new Vector2(20f, 20f), Color.White, 10f);
        var pager = dots.AddComponent<PageDots>();
        pager.Levels = s;
        pager.Dots = marks;
    }

    /// <summary>A tile's three stars along its foot, dim slots under the lit ones; returns the lit ones.</summary>
    private static IEnumerable<GameObject> Stars(UiKit kit, Transform tile, string name)
    {
        var bar = kit.Box(tile, name + " Stars", Bottom, new Vector2(0f, 8f), new Vector2(180f, 58f), Night.WithAlpha(0.75f), 29f);
        bar.RaycastTarget = false;
        var lit = new GameObject[LevelRecords.MaxStars];
        for (int i = 0; i < lit.Length; i++)
        {
            // Centres at -54, 0 and 54 suit exactly three stars: at 48 wide they reach 78 either
            // way, inside the bar's 90. A larger MaxStars would need a wider bar and a new
            // starting offset.
            var at = new Vector2(-54f + 54f * i, 0f);
            kit.Picture(bar.transform, $"{name} Star Slot {i + 1}", Centre, at, 48f, Icon.Star, Slate);
            // The lit star is made after its slot, at the same place and size, so it covers the
            // grey one while shown and uncovers it when switched off.
            lit[i] = kit.Picture(bar.transform, $"{name} Star {i + 1}", Centre, at, 48f, Icon.Star, Sun).gameObject;
        }
        return lit;
    }

    private static GameObject NextMark(UiKit kit, Transform tile, string name)
    {
        var mark = kit.Box(tile, name + " " + NextMarkName, TopRight, new Vector2(-10f, -10f), new Vector2(116f, 52f), Go, 26f);
        mark.RaycastTarget = false;
        kit.Label(mark.transform, name + " Next Label", Centre, Vector2.Zero, new Vector2(110f, 50f), "NEXT", 30f, Color.White);
        // Each mark starts hidden, and the script receives them all through next_Marks, where the
        // mark of level n is at n - 1.
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}
