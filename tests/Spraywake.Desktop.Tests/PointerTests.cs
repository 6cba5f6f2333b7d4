using System.Numerics;
using System.Text.RegularExpressions;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Scenes.UiTest;

namespace Spraywake.Desktop.Tests;

/// <summary>A real mouse click reaches the button drawn under it: the pointer and the UI share one set of pixels.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PointerTests(VirtualDisplay display)
{
    private const int InstantClicksPerButton = 3;
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);
    // The switch to fullscreen settles within a few frames of the scene's first.
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(500);
    // Several frames apart, so each click comes in a poll of the window of its own.
    private static readonly TimeSpan BetweenInstantClicks = TimeSpan.FromMilliseconds(300);

    [SkippableFact]
    public void A_click_in_fullscreen_presses_the_button_under_the_pointer()
    {
        display.Require();
        using var pointer = OpenPointer();
        var (width, height) = pointer.ScreenSize;
        var target = new SceneLayout(UiTestScene.Name, width, height)["Shop Button"].Rect.Center;
        using var folder = new TempFolder();

        using var game = StartFullscreen(folder, frames: 240);
        pointer.Click((int)target.X, (int)target.Y);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Output.Contains("UI test: clicked Shop."), $"Clicked at {target} on a {width}×{height} screen.\n{run}");
        Assert.DoesNotContain("clicked Play", run.Output);
        Assert.DoesNotContain("clicked Pressed", run.Output);
    }

    /// <summary>Press and release reach the window together, as a touchpad's tap does.</summary>
    [SkippableFact]
    public void Each_instant_click_presses_the_button_under_the_pointer_once()
    {
        display.Require();
        var xdotool = XDoTool.Find(display.DisplayName, out string? unavailable);
        Prerequisite.Require(unavailable, "xdotool");
        using var pointer = OpenPointer();
        var (width, height) = pointer.ScreenSize;
        var layout = new SceneLayout(UiTestScene.Name, width, height);
        var play = layout["Play Button"].Rect.Center;
        var shop = layout["Shop Button"].Rect.Center;
        using var folder = new TempFolder();

        using var game = StartFullscreen(folder, frames: 480);
        // Alternating buttons, so the pointer moves to each click in the same instant as the click.
        for (int i = 0; i < InstantClicksPerButton; i++)
            foreach (var target in (ReadOnlySpan<Vector2>)[play, shop])
            {
                xdotool!.InstantClick((int)target.X, (int)target.Y);
                Thread.Sleep(BetweenInstantClicks);
            }
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(Clicks(run, "Play") == InstantClicksPerButton && Clicks(run, "Shop") == InstantClicksPerButton,
            $"Each button clicked {InstantClicksPerButton} times, at {play} and {shop} on a {width}×{height} screen.\n{run}");
        Assert.Equal(0, Clicks(run, "Pressed"));
    }

    private XPointer OpenPointer()
    {
        var pointer = XPointer.Open(display.DisplayName, out string? unavailable);
        Prerequisite.Require(unavailable, "the X client libraries");
        return pointer!;
    }

    /// <summary>The UI test scene in fullscreen, which puts the window's top left at the screen's, so screen and window pixels agree.</summary>
    private GameProcess StartFullscreen(TempFolder folder, int frames)
    {
        var game = GameProcess.Start(["--data-dir", folder.Path, "--scene", UiTestScene.Name, "--fullscreen", "--mute", "--frames", $"{frames}"],
            display.ChildEnvironment);
        if (!game.WaitForOutput($"Scene '{UiTestScene.Name}' loaded.", LoadTimeout))
        {
            using (game)
                Assert.Fail($"The scene did not load.\n{game.WaitForExit()}");
        }
        Thread.Sleep(Settle);
        return game;
    }

    private static int Clicks(ProgramRun run, string label) => Regex.Count(run.Output, $@"UI test: clicked {label}\.");
}
