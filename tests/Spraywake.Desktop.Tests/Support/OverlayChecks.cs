using System.Numerics;
using Spraywake.Engine.Ads;
using Spraywake.Engine.Social;
using Spraywake.Engine.UI;
using static Spraywake.Desktop.Tests.Support.ImageChecks;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// What the platform overlays must show where the engine lays them out: the rewarded video, the
/// consent dialog and the achievements view, readable and in their colours, over whatever scene.
/// </summary>
public static class OverlayChecks
{
    /// <summary>The video's picture over a dark window: the film's sky clear on the right, its sea, its boat, the countdown.</summary>
    public static void Video(PngImage image, SceneLayout layout)
    {
        var frame = layout["AdVideoFrame"].Rect;
        foreach (var point in (Vector2[])[new(8, 8), new(image.Width - 8, image.Height - 8), new(frame.Min.X / 2, frame.Center.Y)])
            Assert.True(image[(int)point.X, (int)point.Y].Brightness < 40, $"The backdrop at {point} is {image[(int)point.X, (int)point.Y]}, not dark.");

        // The sun and the boat start on the left, so the right of the sky is clear.
        AssertNear(image, new Vector2(frame.Max.X - 0.1f * frame.Width, frame.Min.Y + 0.45f * frame.Height), Rgb.Of(layout["AdVideoSky"].Color), "the film's sky");
        var floor = layout["AdVideoSeaFloor"];
        AssertNear(image, new Vector2(floor.Rect.Center.X, floor.Rect.Max.Y - 8), Rgb.Of(floor.Color), "the film's sea");
        var boat = Rgb.Of(layout["AdVideoBoat"].Color);
        int boatPixels = Count(image, frame, p => p.IsNear(boat, 10));
        Assert.True(boatPixels > 2000, $"The boat covers {boatPixels} pixels.");
        AssertText(image, layout["AdVideoCountdown"].Rect, p => p.Brightness > 450, "the countdown");
    }

    public static void Consent(PngImage image, SceneLayout layout)
    {
        var panel = layout["ConsentPanel"].Rect;
        AssertNear(image, new Vector2(panel.Min.X + 24, panel.Center.Y), Rgb.Of(Overlay.Panel), "the dialog's margin", tolerance: 10);
        AssertButton(image, layout, AdNetwork.ConsentDeclineButton, "Decline", Overlay.Secondary);
        AssertButton(image, layout, AdNetwork.ConsentAcceptButton, "Accept", Overlay.Primary);
        AssertText(image, layout["ConsentTitle"].Rect, IsWhite, "the dialog's title");
    }

    /// <summary>The game's one achievement by name, its progress bar split at <paramref name="percent"/>, and the close button.</summary>
    public static void Achievements(PngImage image, SceneLayout layout, double percent)
    {
        var name = layout["AchievementName0"];
        Assert.Equal("Getting Pro", name.Line.ToString());
        AssertText(image, name.Rect, IsWhite, "the achievement's name");
        var track = layout["AchievementTrack0"].Rect;
        float share = (float)percent / 100f;
        if (share > 0)
            AssertNear(image, new Vector2(track.Min.X + share / 2 * track.Width, track.Center.Y), Rgb.Of(Overlay.Primary), "the progress made");
        AssertNear(image, new Vector2(track.Min.X + (1 + share) / 2 * track.Width, track.Center.Y), Rgb.Of(Overlay.Secondary), "the progress to go");
        AssertButton(image, layout, SocialPlatform.AchievementsCloseButton, "Close", Overlay.Secondary);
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
