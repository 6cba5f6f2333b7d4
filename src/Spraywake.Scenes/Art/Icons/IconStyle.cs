using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>Measures and finishes every icon shares, so the set looks of one hand.</summary>
internal static class IconStyle
{
    public const int Size = 128;

    public static readonly Vector2 Center = new(Size * 0.5f);

    /// <summary>Half the width of a line stroke.</summary>
    public const float Stroke = 10f;

    private static readonly Color ShadowColor = new(0.03f, 0.08f, 0.18f, 0.4f);
    private static readonly Vector2 ShadowOffset = new(0f, 4f);
    private const float ShadowSoftness = 5f;

    public static void DropShadow(DrawingCanvas canvas, Shape shape) =>
        canvas.Shadow(shape, ShadowColor, ShadowOffset, ShadowSoftness);

    /// <summary>A white glyph over its shadow.</summary>
    public static void PaintGlyph(DrawingCanvas canvas, Shape shape)
    {
        DropShadow(canvas, shape);
        canvas.Fill(shape, Color.White);
    }
}
