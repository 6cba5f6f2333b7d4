using System.Numerics;

namespace Spraywake.Engine.UI;

/// <summary>
/// Maps a rectangle's own space into window pixels before its rotation: the pivot lands on
/// <see cref="Origin"/>, and the turn left over is <see cref="Rotation"/>.
/// </summary>
internal readonly struct PixelFrame
{
    public PixelFrame(in Matrix3x2 toCanvas, float windowHeight, float scale)
    {
        var pivot = toCanvas.Translation;
        PixelsPerUnitX = new Vector2(toCanvas.M11, toCanvas.M12).Length() * scale;
        PixelsPerUnitY = new Vector2(toCanvas.M21, toCanvas.M22).Length() * scale;
        // Counter-clockwise in canvas units (y up) is clockwise in window pixels (y down).
        Rotation = -MathF.Atan2(toCanvas.M12, toCanvas.M11) * (180f / MathF.PI);
        Origin = new Vector2(pivot.X * scale, windowHeight - pivot.Y * scale);
    }

    public Vector2 Origin { get; }

    public float Rotation { get; }

    public float PixelsPerUnitX { get; }

    public float PixelsPerUnitY { get; }

    public Vector2 ToPixels(Vector2 local) =>
        new(Origin.X + local.X * PixelsPerUnitX, Origin.Y - local.Y * PixelsPerUnitY);

    public UiRect ToPixels(UiRect local) =>
        new(ToPixels(new Vector2(local.Min.X, local.Max.Y)), local.Size * new Vector2(PixelsPerUnitX, PixelsPerUnitY));

    /// <summary>A rectangle in canvas units (not rotated) as window pixels.</summary>
    public static UiRect CanvasToPixels(UiRect canvas, float windowHeight, float scale) =>
        new(new Vector2(canvas.Min.X * scale, windowHeight - canvas.Max.Y * scale), canvas.Size * scale);
}
