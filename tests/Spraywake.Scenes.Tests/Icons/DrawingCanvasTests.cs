/*
 * Checks what a drawing canvas leaves in its texture: edge coverage, layer blending, the colour of
 * empty pixels, soft shadows and linear gradients. Each test paints a small canvas, turns it into
 * a texture and reads single pixels back. Shape coordinates run along pixel edges with y
 * downwards, so the middle of pixel (x, y) lies at (x + 0.5, y + 0.5).
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.Tests.Icons;

public sealed class DrawingCanvasTests
{
    private static readonly Vector2 Middle = new(32, 32);

    [Fact]
    public void FilledCircleCoversItsAreaWithPartlyCoveredPixelsOnlyAtItsEdge()
    {
        var canvas = new DrawingCanvas(64, 64);
        canvas.Fill(Shape.Circle(Middle, 20), Color.White);
        var texture = canvas.ToTexture("circle");

        // The alphas add up to the covered area in pixels, which should come within half a percent
        // (about 6 pixels) of π * 20².
        float area = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float alpha = texture.GetPixel(x, y).A;
                area += alpha;
                float fromCentre = Vector2.Distance(new(x + 0.5f, y + 0.5f), Middle);
                if (alpha is > 0f and < 1f)
                    Assert.InRange(fromCentre, 19f, 21f);
            }
        Assert.Equal(MathF.PI * 400f, area, 1256f * 0.005f);
    }

    [Fact]
    public void LayersBlendByAlphaAndTheTextureHoldsStraightColour()
    {
        var canvas = new DrawingCanvas(4, 4);
        var everything = Shape.Box(new UiRect(0, 0, 4, 4));
        canvas.Fill(everything, new Color(0, 0, 1, 0.5f));
        canvas.Fill(everything, new Color(1, 0, 0, 0.5f));
        // Moved down by half a pixel, the box covers half of row 0 and half of row 1, and leaves
        // row 3 with the two colour layers alone.
        canvas.Fill(Shape.Box(new UiRect(0, 0, 4, 1)).Translate(new(0, 0.5f)), Color.White);

        var texture = canvas.ToTexture("layers");
        // Red over blue gives alpha 0.5 + 0.5 * 0.5 = 0.75 (191). Divided by that alpha, red is
        // 0.5 / 0.75 (170) and blue 0.25 / 0.75 (85).
        Assert.Equal(Color.FromBytes(170, 0, 85, 191), texture.GetPixel(0, 3));
        // Half covered white over the two layers: white weighs 0.5 against their 0.375 (0.75 × 0.5).
        Assert.Equal(Color.FromBytes(219, 146, 182, 223), texture.GetPixel(0, 0));
    }

    [Fact]
    public void EmptyPixelsTakeTheColourOfTheNearestPaint()
    {
        var canvas = new DrawingCanvas(64, 16);
        canvas.Fill(Shape.Box(new UiRect(4, 4, 8, 8)), Color.Red);
        canvas.Fill(Shape.Box(new UiRect(52, 4, 8, 8)), Color.Green);
        var texture = canvas.ToTexture("bleed");

        Assert.Equal(Color.Red.WithAlpha(0), texture.GetPixel(0, 0));
        // The middle of this pixel is 8.5 to the right of the red box and 31.5 to the left of the
        // green one, so red wins.
        Assert.Equal(Color.Red.WithAlpha(0), texture.GetPixel(20, 15));
        Assert.Equal(Color.Green.WithAlpha(0), texture.GetPixel(63, 15));
    }

    [Fact]
    public void ShadowIsMovedAndSoftenedAcrossTheEdge()
    {
        var canvas = new DrawingCanvas(64, 64);
        var box = Shape.Box(new UiRect(16, 16, 32, 32));
        canvas.Shadow(box, Color.Black, new Vector2(0, 6), 3f);
        var texture = canvas.ToTexture("shadow");

        Assert.Equal(1f, texture.GetPixel(32, 40).A);
        // The moved shadow spans y = 22 to 54. Row 18 lies inside the box as given but 3.5 above
        // the moved edge, beyond the softness of 3, so it is clear only if the shadow really
        // moved.
        Assert.Equal(0f, texture.GetPixel(32, 18).A);
        // The moved bottom edge at y = 54 is half dark, fading out within the softness.
        Assert.Equal(0.5f, texture.GetPixel(32, 53).A + texture.GetPixel(32, 54).A - 0.5f, 0.05f);
        Assert.Equal(0f, texture.GetPixel(32, 57).A);
    }

    [Fact]
    public void LinearBrushRunsBetweenItsPoints()
    {
        var canvas = new DrawingCanvas(64, 1);
        canvas.Fill(Shape.Box(new UiRect(0, 0, 64, 1)), Brush.Linear(new(16, 0), Color.Black, new(48, 0), Color.White));
        var texture = canvas.ToTexture("gradient");

        Assert.Equal(0f, texture.GetPixel(4, 0).R);
        // The middle of pixel 32 is at 32.5, which is (32.5 - 16) / 32 = 0.516 of the way and
        // within the tolerance. Pixels 4 and 60 lie outside the two points and keep the end
        // colours.
        Assert.Equal(0.5f, texture.GetPixel(32, 0).R, 0.02f);
        Assert.Equal(1f, texture.GetPixel(60, 0).R);
    }
}
