using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Rendering;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.MainMenu;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// The menu screens a player reaches by clicks from the main menu, what each must show (button
/// faces in their colours, captions, white dialog panels), the clicks a window run makes to reach
/// one, and the check of its picture against the same walk on the headless host.
/// </summary>
public static class MenuScreens
{
    // A button's face at its middle row: the piece's shading there times the tint.
    private const float FaceShade = 0.915f;
    private const int FaceTolerance = 18;
    private const int FirstClickFrame = 8;
    private const int FramesPerClick = 3;
    // Past the ad network's start-up and its first video load, when the video offer shows.
    private const double VideoReady = 2.2;

    private static readonly Color White = Color.White;
    private static readonly Color Grey = CarSelectionScript.ArrowOff;

    /// <summary>What a screen shows: button faces in their colours, buttons whose captions show, dialog panels; and what the store holds.</summary>
    public sealed record Screen((string Click, double Wait)[] Steps, (string Name, Color Tint)[] Faces, string[] Captions, string[] Panels,
        int Coins = 0, int Cash = 500);

    public static readonly Dictionary<string, Screen> All = new()
    {
        ["main-menu"] = new([], [(PlayButton, Go), (SettingsButton, Sea), (AchievementsButton, Violet), (MoreGamesButton, Sea), (QuitButton, Coral)],
            [PlayButton], []),
        ["settings"] = new([(SettingsButton, 0)], [(SettingsDoneButton, Go), (SoundOnButton, Go), (PrivacyButton, Sea)],
            [SettingsDoneButton, SoundOnButton, PrivacyButton], [SettingsDialog]),
        // The volumes turned down a little on the way, so the bars show it.
        ["settings-video"] = new([(SettingsButton, 0), (MusicVolume + " Down", 0), (MusicVolume + " Down", 0), (EffectsVolume + " Down", 0)],
            [(FullscreenRow.OffButton, Slate), (ControlsPage.OpenButton, Sea), (MusicVolume + " Up", Steel), (SoundOnButton, Go)],
            [FullscreenRow.OffButton, ControlsPage.OpenButton], [SettingsDialog]),
        ["controls"] = new([(SettingsButton, 0), (ControlsPage.OpenButton, 0)], [(ControlsPage.BackButton, Go)], [ControlsPage.BackButton],
            [ControlsPage.Dialog]),
        ["exit"] = new([(QuitButton, 0)], [(ExitYesButton, Coral), (ExitNoButton, Go)], [ExitYesButton, ExitNoButton], [ExitDialog]),
        ["craft-owned"] = new([(PlayButton, 0)],
            [(ContinueButton, Go), (SelectionPanel.BackButton, Sea), (CraftTab, Sea), (RiderTab, Slate), (NextArrow, White), (PreviousArrow, Grey)],
            [ContinueButton, SelectionPanel.BackButton, CraftTab], []),
        ["craft-locked"] = new([(PlayButton, 0), (NextArrow, 0.6)], [(BuyCoinsButton, Violet), (NextArrow, White), (PreviousArrow, White)],
            [BuyCoinsButton], []),
        ["rider"] = new([(PlayButton, 0), (RiderTab, 0), (NextArrow, 0.6)], [(BuyCashButton, Sea), (RiderTab, Sea), (CraftTab, Slate)],
            [BuyCashButton, RiderTab], []),
        ["purchase"] = new([(PlayButton, 0), (NextArrow, 0.6), (BuyCoinsButton, 0)], [(BuyCoinsDialog + " Yes", Go), (BuyCoinsDialog + " No", Slate)],
            [BuyCoinsDialog + " Yes", BuyCoinsDialog + " No"], [BuyCoinsDialog], Coins: 300),
        ["purchase-rider"] = new([(PlayButton, 0), (RiderTab, 0), (NextArrow, 0.6), (BuyCashButton, 0)],
            [(BuyCashDialog + " Yes", Go), (BuyCashDialog + " No", Slate)], [BuyCashDialog + " Yes", BuyCashDialog + " No"], [BuyCashDialog], Cash: 3000),
        ["not-enough-coins"] = new([(PlayButton, 0), (NextArrow, 0.6), (BuyCoinsButton, 0)], [(NotEnoughCoinsDialog + " OK", Go)],
            [NotEnoughCoinsDialog + " OK"], [NotEnoughCoinsDialog], Coins: 40),
        ["not-enough-cash"] = new([(PlayButton, 0), (RiderTab, 0), (NextArrow, 0.6), (BuyCashButton, 0)], [(NotEnoughCashDialog + " OK", Go)],
            [NotEnoughCashDialog + " OK"], [NotEnoughCashDialog]),
        ["video-offer"] = new([(PlayButton, VideoReady), (RewardButton, 0)], [(RewardDialog + " Yes", Go), (RewardDialog + " No", Slate)],
            [RewardDialog + " Yes", RewardDialog + " No"], [RewardDialog]),
        ["levels"] = new([(PlayButton, 0), (ContinueButton, 2.2)],
            [(StartButton, Go), (LevelPanel.BackButton, Sea), (PreviousPage, Grey), (NextPage, White)], [StartButton, LevelPanel.BackButton], []),
        ["level-page-4"] = new([(PlayButton, 0), (ContinueButton, 2.2), (NextPage, 0.6), (NextPage, 0.6), (NextPage, 0.6)],
            [(StartButton, Go), (PreviousPage, White), (NextPage, Grey)], [StartButton], []),
        ["level-locked"] = new([(PlayButton, 0), (ContinueButton, 2.2), (LevelButton(2), 0)], [(LockOkButton, Go)], [LockOkButton], [LockDialog]),
    };

    /// <summary>The menu scene with the screen's clicks and store, every frame drawn, to the frame the screen is steady on.</summary>
    public static ScriptedRun Run(Screen screen) => Run(screen.Steps, screen);

    /// <summary>The steps' clicks from the scene's first frames on, each after the wait of the one before, with the screen's store.</summary>
    public static ScriptedRun Run(IEnumerable<(string Click, double Wait)> steps, Screen store)
    {
        var clicks = new List<(string, int)>();
        int frame = FirstClickFrame;
        foreach (var (click, wait) in steps)
        {
            clicks.Add((click, frame));
            frame += FramesPerClick + 2 + (int)Math.Ceiling(wait * 60);
        }
        return new ScriptedRun(MainMenuScene.Name, frame + 6) { Clicks = clicks, Store = s => Seed(s, store) };
    }

    /// <summary>The store of a player past the first run, with the coins and cash the screen needs.</summary>
    public static void Seed(PreferenceStore store, Screen screen)
    {
        store.SetInt(PreferenceKeys.InitialValue, 1);
        store.SetInt(PreferenceKeys.Cash, screen.Cash);
        store.SetInt(PreferenceKeys.UnlockLevel, 1);
        store.SetInt(PreferenceKeys.TotalStars, screen.Coins);
        // A returning player has had the first race's line about the keys.
        store.SetInt(PreferenceKeys.KeysHintShown, 1);
    }

    /// <summary>The menu scene's layout on the headless host after the same clicks, and then <paramref name="more"/>.</summary>
    public static SceneLayout Layout(Screen screen, int width, int height, Action<HeadlessHost>? more = null)
    {
        GameConstants.RestoreProgramStart();
        return new SceneLayout(MainMenuScene.Name, width, height, then: host =>
        {
            Walk(host, screen.Steps);
            more?.Invoke(host);
        }, store: store => Seed(store, screen));
    }

    public static void Walk(HeadlessHost host, IEnumerable<(string Click, double Wait)> steps)
    {
        foreach (var (click, wait) in steps)
        {
            host.ClickButton(click);
            host.RunSeconds(wait);
        }
    }

    /// <summary>What the picture gets wrong about the screen, one line each; none when it shows all it must.</summary>
    public static List<string> Problems(PngImage image, Screen screen, SceneLayout layout)
    {
        var problems = new List<string>();
        if (Colours(image) <= 60)
            problems.Add($"The picture holds only {Colours(image)} colours.");
        foreach (var (button, tint) in screen.Faces)
        {
            var rect = layout.Bounds(button);
            var expected = Rgb.Of(tint * FaceShade);
            foreach (float share in (ReadOnlySpan<float>)[0.07f, 0.93f])
            {
                var at = new Vector2(rect.Min.X + share * rect.Width, rect.Center.Y);
                var seen = image[(int)at.X, (int)at.Y];
                if (!seen.IsNear(expected, FaceTolerance))
                    problems.Add($"{button} shows {seen} at ({(int)at.X}, {(int)at.Y}), not {expected}");
            }
        }
        foreach (string button in screen.Captions)
        {
            var rect = layout.Bounds(button);
            int white = ImageChecks.Count(image, rect, p => p.R > 235 && p.G > 235 && p.B > 235);
            if (white < rect.Width * rect.Height * 0.02)
                problems.Add($"{button}'s caption shows {white} white pixels");
        }
        foreach (string dialog in screen.Panels)
        {
            var rect = layout.Bounds(dialog + " Panel");
            float scale = image.Height / 720f;
            var at = new Vector2(rect.Min.X + 24f * scale, rect.Center.Y);
            var seen = image[(int)at.X, (int)at.Y];
            if (seen.R < 225 || seen.G < 225 || seen.B < 225)
                problems.Add($"{dialog}'s panel shows {seen} at ({(int)at.X}, {(int)at.Y})");
        }
        return problems;
    }

    /// <summary>The distinct colours on a coarse grid, in steps of 16 a channel: a blank or flat picture has few.</summary>
    public static int Colours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 7)
            for (int x = 0; x < image.Width; x += 7)
            {
                var p = image[x, y];
                seen.Add(p.R / 16 * 256 + p.G / 16 * 16 + p.B / 16);
            }
        return seen.Count;
    }
}
