/*
 * Checks where UI layout puts rectangles, in window pixels as read from the draw list and in
 * canvas units as read from CanvasBounds. The first test places one image by anchors, pivot and
 * size in three window sizes; the second follows a child through its parent's turn and scale.
 * Canvas y runs up while window y runs down, so offsets and angles change sign between the two.
 */
using System.Numerics;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale compares the window with 1280 × 720, giving 1 and 1.5 for the first two sizes. For
    /// 800 × 600 it is the geometric mean of the two ratios, √(0.625 × 0.8333) = 0.7217.
    /// </summary>
    public static TheoryData<int, int, string, float, float, float, float> Placements => new()
    {
        // window, element, then the drawn rectangle in window pixels: left, top, width, height
        { 1280, 720, "top right", 1060, 20, 200, 100 },
        { 1280, 720, "stretched", 10, 10, 1260, 700 },
        { 1280, 720, "lower left quarter", 0, 360, 640, 360 },
        { 1280, 720, "centre", 490, 230, 300, 60 },
        { 1920, 1080, "top right", 1590, 30, 300, 150 },
        { 1920, 1080, "stretched", 15, 15, 1890, 1050 },
        { 1920, 1080, "lower left quarter", 0, 540, 960, 540 },
        { 1920, 1080, "centre", 735, 345, 450, 90 },
        // 800×600 is squarer than the reference: scale 0.7217, canvas 1108.5 × 831.4 units.
        { 800, 600, "top right", 641.23f, 14.43f, 144.34f, 72.17f },
        { 800, 600, "stretched", 7.22f, 7.22f, 785.57f, 585.57f },
        { 800, 600, "lower left quarter", 0, 300, 400, 300 },
        { 800, 600, "centre", 291.75f, 206.18f, 216.51f, 43.30f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_place_rectangles_on_a_canvas_scaled_to_the_window(int width, int height, string element, float left, float top, float w, float h)
    {
        using var host = UiFixture.Host(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            // Starts with zero size and position, so each case sets only what it needs; the name
            // is also the key by which the draw item is found.
            var rect = UiFixture.Image(canvas, element, Vector2.Zero, Vector2.Zero).gameObject.RectOf();
            switch (element)
            {
                case "top right":
                    // The pivot is the top right corner as well, so (-20, -20) is the inset of
                    // that corner: right edge at 1260 and left edge at 1060 when the scale is 1.
                    rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
                    rect.SizeDelta = new Vector2(200, 100);
                    rect.AnchoredPosition = new Vector2(-20, -20);
                    break;
                case "stretched":
                    rect.Stretch(margin: 10);
                    break;
                case "lower left quarter":
                    // The anchors lie half a canvas apart and the size delta stays zero, so the
                    // size is half the canvas at any scale.
                    rect.AnchorMin = Vector2.Zero;
                    rect.AnchorMax = new Vector2(0.5f, 0.5f);
                    rect.Pivot = Vector2.Zero;
                    break;
                case "centre":
                    rect.SizeDelta = new Vector2(300, 60);
                    // Moves up by 100 units: the centre lies 360 - 100 = 260 px from the top, and
                    // half the height of 60 above it gives 230.
                    rect.AnchoredPosition = new Vector2(0, 100);
                    break;
            }
        }, new Vector2(width, height));

        var drawn = UiFixture.ItemOf(host.Runtime.UI.BuildDrawList(), element).Rect;

        Assert.Equal(left, drawn.Min.X, 0.05f);
        Assert.Equal(top, drawn.Min.Y, 0.05f);
        Assert.Equal(w, drawn.Width, 0.05f);
        Assert.Equal(h, drawn.Height, 0.05f);
    }

    [Fact]
    public void A_child_turns_and_scales_with_its_parent()
    {
        using var host = UiFixture.Host(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var parent = UiFixture.Image(canvas, "Parent", Vector2.Zero, new Vector2(300, 300)).gameObject;
            parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            UiFixture.Image(parent, "Child", new Vector2(100, 0), new Vector2(40, 20));
        });

        var child = UiFixture.ItemOf(host.Runtime.UI.BuildDrawList(), "Child");
        var bounds = host.Runtime.Scenes.Find("Child")!.RectOf().CanvasBounds;

        // 100 units along the parent's x, turned a quarter counter-clockwise and doubled: 200 units up.
        Assert.Equal(new Vector2(640, 160), child.Origin, new Vector2Comparer(0.01f));
        // A quarter turn counter-clockwise with y up reads as -90 where y runs down.
        Assert.Equal(-90f, child.Rotation, 0.01f);
        // The item's rectangle is the unturned 40 × 20 doubled; the turn is held apart in
        // Rotation.
        Assert.Equal(new Vector2(80, 40), child.Rect.Size, new Vector2Comparer(0.01f));
        // CanvasBounds is the upright box round the turned child, measured from the canvas's lower
        // left corner: centre (640, 560), 40 wide and 80 high.
        Assert.Equal(new Vector2(620, 520), bounds.Min, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(40, 80), bounds.Size, new Vector2Comparer(0.01f));
    }
}
