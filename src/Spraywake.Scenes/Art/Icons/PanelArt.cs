/*
 * Draws the UI pieces in white and greys so that a tint can colour them. Panel and Button each
 * make a canvas, lay shadow, body and shading in that order, and hand it to Sliced for their
 * borders. The disc and the rings only paint onto a canvas the caller supplies, and both rings go
 * through Ring.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;
using static Spraywake.Scenes.Art.Icons.IconStyle;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>The white UI pieces meant to be tinted: panel, button, gauge disc and spinner rings.</summary>
internal static class PanelArt
{
    private const float PanelRadius = 28f;
    private const float ButtonRadius = 26f;
    private const float SpinnerHalfWidth = 7f;

    /// <summary>The body keeps a margin for its shadow, so it sits a little inside the image's rectangle.</summary>
    public static Sprite Panel()
    {
        var canvas = new DrawingCanvas(Size, Size);
        // Spans 12 to 116 across and 10 to 112 down, leaving 16 pixels below for the shadow, which
        // is shifted down by 5.
        var body = Shape.Box(new UiRect(12, 10, Size - 24, Size - 26), PanelRadius);
        canvas.Shadow(body, new Color(0.03f, 0.08f, 0.18f, 0.45f), new Vector2(0, 5), 9f);
        canvas.Fill(body, Brush.Linear(new(0, 10), Color.White, new(0, Size - 16), new Color(0.92f, 0.93f, 0.95f)));
        // The border must clear the margin and the rounded corner: 12 + 28 + 4 = 44, which leaves
        // 40 of the 128 pixels to stretch.
        return Sliced(canvas, Icon.Panel, 12 + PanelRadius + 4);
    }

    /// <summary>A lip of darker white below the face gives the button its depth.</summary>
    public static Sprite Button()
    {
        var canvas = new DrawingCanvas(Size, Size);
        var whole = Shape.Box(new UiRect(4, 4, Size - 8, Size - 10), ButtonRadius);
        // Eight pixels shorter than the whole but with the same top, so the darker body shows
        // beneath it as the lip.
        var face = Shape.Box(new UiRect(4, 4, Size - 8, Size - 18), ButtonRadius);
        canvas.Shadow(whole, new Color(0.03f, 0.08f, 0.18f, 0.35f), new Vector2(0, 2), 3f);
        canvas.Fill(whole, new Color(0.68f, 0.7f, 0.74f));
        canvas.Fill(face, Brush.Linear(new(0, 4), Color.White, new(0, Size - 14), new Color(0.84f, 0.86f, 0.89f)));
        canvas.Fill(Shape.Box(new UiRect(16, 10, Size - 32, 26), 13f), new Color(1f, 1f, 1f, 0.55f));
        return Sliced(canvas, Icon.Button, 4 + ButtonRadius + 14);
    }

    public static void Circle(DrawingCanvas canvas) => canvas.Fill(Shape.Circle(Center, Size * 0.5f - 1f), Color.White);

    public static void SpinnerOuter(DrawingCanvas canvas) => Ring(canvas, 54f, 3, 80f);

    public static void SpinnerInner(DrawingCanvas canvas) => Ring(canvas, 36f, 2, 120f);

    private static void Ring(DrawingCanvas canvas, float radius, int arcs, float sweep)
    {
        var parts = new Shape[arcs];
        for (int i = 0; i < arcs; i++)
        {
            // Spaces the starts evenly: three arcs begin at -90, 30 and 150 degrees, and a sweep
            // of 80 leaves gaps of 40. The sweep must stay below 360 / arcs or the gaps close.
            float from = i * 360f / arcs - 90f;
            parts[i] = Shape.Arc(Center, radius, from, from + sweep, SpinnerHalfWidth);
        }
        canvas.Fill(Shape.Union(parts), Color.White);
    }

    private static Sprite Sliced(DrawingCanvas canvas, Icon icon, float border) =>
        new(canvas.ToTexture(icon.ToString()), new UiRect(0, 0, Size, Size), new Vector4(border));
}
