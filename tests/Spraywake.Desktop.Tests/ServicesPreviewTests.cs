/*
 * Opens each overlay in the real window and checks the saved picture against a layout computed on
 * the headless host. Shoot does both for a scene variant that needs no click, giving the two the
 * same size and frame count so that they show the same moment; OverlayChecks then compares them.
 * The click test instead starts the plain preview scene, presses a button through the X pointer
 * while the game runs, and looks for the dialog's accept button.
 */
using System.Numerics;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.Ads;
using Spraywake.Engine.UI;
using Spraywake.Scenes.ServicesPreview;
using static Spraywake.Desktop.Tests.Support.ImageChecks;

namespace Spraywake.Desktop.Tests;

/// <summary>
/// The platform overlays in the real window, opened by the services preview: each is drawn where
/// the engine lays it out on the headless host after the same frames, readable and in its colours.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ServicesPreviewTests(VirtualDisplay display)
{
    private const int Width = 1280, Height = 720;

    // Past the network's start-up and the load that each overlay waits for, at a sixtieth of a second a frame.
    private const int VideoFrames = 150;
    private const int DialogFrames = 60;

    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(500);

    [SkippableFact]
    public void The_rewarded_video_plays_its_picture_and_countdown_over_a_dark_window()
    {
        var (image, layout) = Shoot(PreviewOverlay.Video, VideoFrames);

        OverlayChecks.Video(image, layout);
        // The text comes from the headless layout, so this pins what the countdown reads after 150
        // frames.
        Assert.Equal("Reward in 5", layout["AdVideoCountdown"].Line.ToString());
    }

    [SkippableFact]
    public void The_consent_dialog_shows_its_panel_and_both_answers()
    {
        var (image, layout) = Shoot(PreviewOverlay.Consent, DialogFrames);

        OverlayChecks.Consent(image, layout);
    }

    [SkippableFact]
    public void The_achievements_view_lists_the_achievement_with_its_progress_and_a_close_button()
    {
        var (image, layout) = Shoot(PreviewOverlay.Achievements, DialogFrames);

        OverlayChecks.Achievements(image, layout, ServicesPreviewController.AchievementProgress);
    }

    [SkippableFact]
    public void A_click_on_a_preview_button_opens_its_overlay()
    {
        display.Require();
        using var pointer = XPointer.Open(display.DisplayName, out string? unavailable);
        // Must come before the pointer is used: the null-forgiving access below counts on an
        // unavailable pointer having ended the test here.
        Prerequisite.Require(unavailable, "the X client libraries");
        var (width, height) = pointer!.ScreenSize;
        // Fullscreen puts the window's top left at the screen's, so screen and window pixels agree.
        var target = new SceneLayout(ServicesPreviewScene.Name, width, height)["Consent Button"].Rect.Center;
        // The game runs the plain scene, but the dialog's place is taken from the variant that
        // already has it open, at the same screen size.
        var accept = new SceneLayout(ServicesPreviewScene.VariantName(PreviewOverlay.Consent), width, height, DialogFrames)[AdNetwork.ConsentAcceptButton].Rect;
        using var folder = new TempFolder();
        string shot = folder.File("clicked.png");

        // Start returns while the game runs, so the click can land during the run. The 240 frames
        // must outlast the half-second settle and leave time for the dialog to be drawn.
        using var game = GameProcess.Start(["--data-dir", folder.Path, "--scene", ServicesPreviewScene.Name, "--fullscreen", "--mute",
            "--screenshot", shot, "--frames", "240"], display.ChildEnvironment);
        if (!game.WaitForOutput($"Scene '{ServicesPreviewScene.Name}' loaded.", LoadTimeout))
            Assert.Fail($"The scene did not load.\n{game.WaitForExit()}");
        Thread.Sleep(Settle);
        pointer.Click((int)target.X, (int)target.Y);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        // Checked before the picture, so a click that missed is told apart from a dialog drawn
        // wrongly.
        Assert.True(run.Output.Contains("Services preview: consent dialog shown."), $"Clicked at {target} on a {width}×{height} screen.\n{run}");
        // Samples 6% in from the left edge at middle height: on a button 200 wide starting at
        // x=400, that is x=412.
        AssertNear(PngImage.Load(shot), new Vector2(accept.Min.X + 0.06f * accept.Width, accept.Center.Y), Rgb.Of(Overlay.Primary), "the accept button");
    }

    private (PngImage Image, SceneLayout Layout) Shoot(PreviewOverlay overlay, int frames)
    {
        display.Require();
        string scene = ServicesPreviewScene.VariantName(overlay);
        using var folder = new TempFolder();
        string path = folder.File("overlay.png");
        var run = GameProcess.Run(["--data-dir", folder.Path, "--scene", scene, "--width", $"{Width}", "--height", $"{Height}", "--mute",
            "--screenshot", path, "--frames", $"{frames}"], display.ChildEnvironment);

        Assert.True(run.ExitCode == 0, run.ToString());
        return (PngImage.Load(path), new SceneLayout(scene, Width, Height, frames));
    }
}
