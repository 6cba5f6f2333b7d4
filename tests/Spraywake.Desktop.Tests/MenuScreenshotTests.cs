using Spraywake.Desktop.Tests.Support;
using Spraywake.Game.Core;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.MainMenu;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;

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

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (string screen in MenuScreens.All.Keys)
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080), (1024, 768)])
                cases.Add(screen, width, height);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void Each_menu_screen_shows_its_buttons_and_panels_where_the_layout_puts_them(string name, int width, int height)
    {
        display.Require();
        var screen = MenuScreens.All[name];
        var image = Shoot(name, screen, width, height);
        var layout = MenuScreens.Layout(screen, width, height);

        var problems = MenuScreens.Problems(image, screen, layout);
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
        Assert.True(ring.IsNear(Rgb.Of(Palette.Focus), 30), $"Above the play button the focus ring shows {ring}.");
        var above = image[(int)play.Center.X, (int)(play.Min.Y - 16f)];
        Assert.False(above.IsNear(Rgb.Of(Palette.Focus), 30), $"The ring reaches {above} far above the button.");
    }

    /// <summary>The real window after the same clicks, the picture copied to <see cref="Folder"/>.</summary>
    private PngImage Shoot(string name, MenuScreens.Screen screen, int width, int height)
    {
        using var folder = new TempFolder();
        var script = MenuScreens.Run(screen);
        script.Prepare(folder.Path);
        string path = folder.File("menu.png");
        var run = GameProcess.Run(["--data-dir", folder.Path, "--width", $"{width}", "--height", $"{height}", "--mute",
            "--screenshot", path, .. script.Arguments()], display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        Directory.CreateDirectory(Folder);
        File.Copy(path, Path.Combine(Folder, $"{name}-{width}x{height}.png"), overwrite: true);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }
}
