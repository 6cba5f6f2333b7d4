using System.Globalization;
using System.Numerics;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.MainMenu;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.MenuKit;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// Each menu screen in the real window at three sizes, reached by clicks the run makes itself: the
/// picture is not blank, buttons show their colours at both ends where the layout puts them (so
/// none is cut off by the window's edge), their captions show, and dialogs their white panels.
/// The pictures are kept in <see cref="Folder"/> to be looked at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuScreenshotTests(VirtualDisplay display)
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "spraywake-menus");

    // A button's face at its middle row: the piece's shading there times the tint.
    private const float FaceShade = 0.915f;
    private const int FaceTolerance = 18;
    private const int FirstClickFrame = 8;
    private const int FramesPerClick = 3;

    private static readonly Color White = Color.White;
    private static readonly Color Grey = CarSelectionScript.ArrowOff;

    /// <summary>What a screen shows: button faces in their colours, buttons whose captions show, dialog panels.</summary>
    private sealed record Screen((string Click, double Wait)[] Steps, (string Name, Color Tint)[] Faces, string[] Captions, string[] Panels, int Coins = 0);

    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["main-menu"] = new([], [(PlayButton, Go), (SettingsButton, Sea), (AchievementsButton, Violet), (MoreGamesButton, Sea), (QuitButton, Coral)],
            [PlayButton], []),
        ["settings"] = new([(SettingsButton, 0)], [(SettingsDoneButton, Go), (SoundOnButton, Go), (PrivacyButton, Sea)],
            [SettingsDoneButton, SoundOnButton, PrivacyButton], [SettingsDialog]),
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
        ["levels"] = new([(PlayButton, 0), (ContinueButton, 2.2)],
            [(StartButton, Go), (LevelPanel.BackButton, Sea), (PreviousPage, Grey), (NextPage, White)], [StartButton, LevelPanel.BackButton], []),
        ["level-page-4"] = new([(PlayButton, 0), (ContinueButton, 2.2), (NextPage, 0.6), (NextPage, 0.6), (NextPage, 0.6)],
            [(StartButton, Go), (PreviousPage, White), (NextPage, Grey)], [StartButton], []),
        ["level-locked"] = new([(PlayButton, 0), (ContinueButton, 2.2), (LevelButton(2), 0)], [(LockOkButton, Go)], [LockOkButton], [LockDialog]),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string screen in Screens.Keys)
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080), (1024, 768)])
                cases.Add(screen, width, height);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Each_menu_screen_shows_its_buttons_and_panels_where_the_layout_puts_them(string name, int width, int height)
    {
        display.Require();
        var screen = Screens[name];
        var image = Shoot(name, screen, width, height);
        GameConstants.RestoreProgramStart();
        var layout = new SceneLayout(MainMenuScene.Name, width, height, then: host => Walk(host, screen), store: store => Seed(store, screen.Coins));

        Assert.True(Colours(image) > 60, $"The picture holds only {Colours(image)} colours.");
        var problems = new List<string>();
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
            float scale = height / 720f;
            var at = new Vector2(rect.Min.X + 24f * scale, rect.Center.Y);
            var seen = image[(int)at.X, (int)at.Y];
            if (seen.R < 225 || seen.G < 225 || seen.B < 225)
                problems.Add($"{dialog}'s panel shows {seen} at ({(int)at.X}, {(int)at.Y})");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [SkippableFact]
    public void The_keyboard_focus_shows_as_a_ring_round_the_focused_button()
    {
        display.Require();
        using var folder = new TempFolder();
        string path = folder.File("focus.png");
        var run = GameProcess.Run(["--data-dir", folder.Path, "--scene", MainMenuScene.Name, "--mute", "--screenshot", path, "--frames", "24",
            "--key", "RightArrow@10"], display.ChildEnvironment);
        Assert.True(run.ExitCode == 0, run.ToString());
        Directory.CreateDirectory(Folder);
        File.Copy(path, Path.Combine(Folder, "focus-1280x720.png"), overwrite: true);
        var image = PngImage.Load(path);

        // The first arrow shows the focus on the play button: its ring just above the button's top edge.
        GameConstants.RestoreProgramStart();
        var play = new SceneLayout(MainMenuScene.Name, 1280, 720).Bounds(PlayButton);
        var ring = image[(int)play.Center.X, (int)(play.Min.Y - 5f)];
        Assert.True(ring.IsNear(Rgb.Of(MainMenuScene.FocusColor), 30), $"Above the play button the focus ring shows {ring}.");
        var above = image[(int)play.Center.X, (int)(play.Min.Y - 16f)];
        Assert.False(above.IsNear(Rgb.Of(MainMenuScene.FocusColor), 30), $"The ring reaches {above} far above the button.");
    }

    /// <summary>The real window after the same clicks, the picture copied to <see cref="Folder"/>.</summary>
    private PngImage Shoot(string name, Screen screen, int width, int height)
    {
        using var folder = new TempFolder();
        using (var store = PreferenceStore.Open(Path.Combine(folder.Path, RuntimeOptions.PreferencesFileName), new Log(null, toConsole: false)))
            Seed(store, screen.Coins);
        var clicks = new List<string>();
        int frame = FirstClickFrame;
        foreach (var (click, wait) in screen.Steps)
        {
            clicks.AddRange(["--click", $"{click}@{frame.ToString(CultureInfo.InvariantCulture)}"]);
            frame += FramesPerClick + 2 + (int)Math.Ceiling(wait * 60);
        }
        string path = folder.File("menu.png");
        var run = GameProcess.Run(["--data-dir", folder.Path, "--scene", MainMenuScene.Name, "--width", $"{width}", "--height", $"{height}", "--mute",
            "--screenshot", path, "--frames", $"{frame + 6}", .. clicks], display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        Directory.CreateDirectory(Folder);
        File.Copy(path, Path.Combine(Folder, $"{name}-{width}x{height}.png"), overwrite: true);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    /// <summary>The store of a player past the first run, with coins to spend when the screen needs them.</summary>
    private static void Seed(PreferenceStore store, int coins)
    {
        store.SetInt(PreferenceKeys.InitialValue, 1);
        store.SetInt(PreferenceKeys.Cash, 500);
        store.SetInt(PreferenceKeys.UnlockLevel, 1);
        store.SetInt(PreferenceKeys.TotalStars, coins);
    }

    private static void Walk(HeadlessHost host, Screen screen)
    {
        foreach (var (click, wait) in screen.Steps)
        {
            host.ClickButton(click);
            host.RunSeconds(wait);
        }
    }

    private static int Colours(PngImage image)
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
