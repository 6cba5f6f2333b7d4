using Spraywake.Desktop.Tests.Support;
using Spraywake.Scenes.UiTest;

namespace Spraywake.Desktop.Tests;

/// <summary>A real mouse click reaches the button drawn under it: the pointer and the UI share one set of pixels.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PointerTests(VirtualDisplay display)
{
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);
    // The switch to fullscreen settles within a few frames of the scene's first.
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(500);

    [SkippableFact]
    public void A_click_in_fullscreen_presses_the_button_under_the_pointer()
    {
        display.Require();
        using var pointer = XPointer.Open(display.DisplayName, out string? unavailable);
        Prerequisite.Require(unavailable, "the X client libraries");
        var (width, height) = pointer!.ScreenSize;
        // Fullscreen puts the window's top left at the screen's, so screen and window pixels agree.
        var target = new SceneLayout(UiTestScene.Name, width, height)["Shop Button"].Rect.Center;
        using var folder = new TempFolder();

        using var game = GameProcess.Start(["--data-dir", folder.Path, "--scene", UiTestScene.Name, "--fullscreen", "--mute", "--frames", "240"],
            display.ChildEnvironment);
        if (!game.WaitForOutput($"Scene '{UiTestScene.Name}' loaded.", LoadTimeout))
            Assert.Fail($"The scene did not load.\n{game.WaitForExit()}");
        Thread.Sleep(Settle);
        pointer.Click((int)target.X, (int)target.Y);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Output.Contains("UI test: clicked Shop."), $"Clicked at {target} on a {width}×{height} screen.\n{run}");
        Assert.DoesNotContain("clicked Play", run.Output);
        Assert.DoesNotContain("clicked Pressed", run.Output);
    }
}
