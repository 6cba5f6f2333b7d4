using System.Numerics;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.Ads;
using Spraywake.Engine.Social;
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

        var frame = layout["AdVideoFrame"].Rect;
        foreach (var point in (Vector2[])[new(8, 8), new(Width - 8, Height - 8), new(frame.Min.X / 2, frame.Center.Y)])
            Assert.True(image[(int)point.X, (int)point.Y].Brightness < 40, $"The backdrop at {point} is {image[(int)point.X, (int)point.Y]}, not dark.");

        // The sun and the boat start on the left, so the right of the sky is clear.
        AssertNear(image, new Vector2(frame.Max.X - 0.1f * frame.Width, frame.Min.Y + 0.45f * frame.Height), Rgb.Of(layout["AdVideoSky"].Color), "the film's sky");
        var floor = layout["AdVideoSeaFloor"];
        AssertNear(image, new Vector2(floor.Rect.Center.X, floor.Rect.Max.Y - 8), Rgb.Of(floor.Color), "the film's sea");
        var boat = Rgb.Of(layout["AdVideoBoat"].Color);
        int boatPixels = Count(image, frame, p => p.IsNear(boat, 10));
        Assert.True(boatPixels > 2000, $"The boat covers {boatPixels} pixels.");

        var countdown = layout["AdVideoCountdown"];
        Assert.Equal("Reward in 5", countdown.Line.ToString());
        AssertText(image, countdown.Rect, p => p.Brightness > 450, "the countdown");
    }

    [SkippableFact]
    public void The_consent_dialog_shows_its_panel_and_both_answers()
    {
        var (image, layout) = Shoot(PreviewOverlay.Consent, DialogFrames);

        var panel = layout["ConsentPanel"].Rect;
        AssertNear(image, new Vector2(panel.Min.X + 24, panel.Center.Y), Rgb.Of(Overlay.Panel), "the dialog's margin", tolerance: 10);
        AssertButton(image, layout, AdNetwork.ConsentDeclineButton, "Decline", Overlay.Secondary);
        AssertButton(image, layout, AdNetwork.ConsentAcceptButton, "Accept", Overlay.Primary);
        AssertText(image, layout["ConsentTitle"].Rect, IsWhite, "the dialog's title");
    }

    [SkippableFact]
    public void The_achievements_view_lists_the_achievement_with_its_progress_and_a_close_button()
    {
        var (image, layout) = Shoot(PreviewOverlay.Achievements, DialogFrames);

        var name = layout["AchievementName0"];
        Assert.Equal("Getting Pro", name.Line.ToString());
        AssertText(image, name.Rect, IsWhite, "the achievement's name");
        var track = layout["AchievementTrack0"].Rect;
        float share = (float)ServicesPreviewController.AchievementProgress / 100f;
        AssertNear(image, new Vector2(track.Min.X + share / 2 * track.Width, track.Center.Y), Rgb.Of(Overlay.Primary), "the progress made");
        AssertNear(image, new Vector2(track.Min.X + (1 + share) / 2 * track.Width, track.Center.Y), Rgb.Of(Overlay.Secondary), "the progress to go");
        AssertButton(image, layout, SocialPlatform.AchievementsCloseButton, "Close", Overlay.Secondary);
    }

    [SkippableFact]
    public void A_click_on_a_preview_button_opens_its_overlay()
    {
        display.Require();
        using var pointer = XPointer.Open(display.DisplayName, out string? unavailable);
        Prerequisite.Require(unavailable, "the X client libraries");
        var (width, height) = pointer!.ScreenSize;
        // Fullscreen puts the window's top left at the screen's, so screen and window pixels agree.
        var target = new SceneLayout(ServicesPreviewScene.Name, width, height)["Consent Button"].Rect.Center;
        var accept = new SceneLayout(ServicesPreviewScene.VariantName(PreviewOverlay.Consent), width, height, DialogFrames)[AdNetwork.ConsentAcceptButton].Rect;
        using var folder = new TempFolder();
        string shot = folder.File("clicked.png");

        using var game = GameProcess.Start(["--data-dir", folder.Path, "--scene", ServicesPreviewScene.Name, "--fullscreen", "--mute",
            "--screenshot", shot, "--frames", "240"], display.ChildEnvironment);
        if (!game.WaitForOutput($"Scene '{ServicesPreviewScene.Name}' loaded.", LoadTimeout))
            Assert.Fail($"The scene did not load.\n{game.WaitForExit()}");
        Thread.Sleep(Settle);
        pointer.Click((int)target.X, (int)target.Y);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Output.Contains("Services preview: consent dialog shown."), $"Clicked at {target} on a {width}×{height} screen.\n{run}");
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

    /// <summary>A button's face in its colour beside its caption, and the caption written on it.</summary>
    private static void AssertButton(PngImage image, SceneLayout layout, string button, string caption, Engine.Rendering.Color color)
    {
        var face = layout[button].Rect;
        AssertNear(image, new Vector2(face.Min.X + 0.06f * face.Width, face.Center.Y), Rgb.Of(color), button);
        var label = layout[button + "Label"];
        Assert.Equal(caption, label.Line.ToString());
        AssertText(image, label.Rect, IsWhite, $"{button}'s caption");
    }

    /// <summary>
    /// Enough glyph pixels in a text's box. The box comes from the headless host's font estimate,
    /// so only its height and its aligned edge are exact; the share asked for allows for that.
    /// </summary>
    private static void AssertText(PngImage image, UiRect box, Func<Rgb, bool> glyph, string what)
    {
        double share = Count(image, box, glyph) / (double)Area(box);
        Assert.True(share > 0.04, $"{what} covers {share:P1} of its box {box}.");
    }

    private static bool IsWhite(Rgb p) => p.R > 235 && p.G > 235 && p.B > 235;
}
