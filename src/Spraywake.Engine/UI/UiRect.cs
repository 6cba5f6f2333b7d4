using System.Numerics;

namespace Spraywake.Engine.UI;

/// <summary>
/// An axis-aligned rectangle: a corner and a size. In canvas units the corner is the lower left
/// (y up); in window pixels and texture pixels it is the upper left (y down).
/// </summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Size)
{
    public UiRect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(UiRect other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>The common part; empty (zero size) when they do not overlap.</summary>
    public UiRect Intersect(UiRect other)
    {
        var low = Vector2.Max(Min, other.Min);
        var high = Vector2.Min(Max, other.Max);
        return new UiRect(low, Vector2.Max(high - low, Vector2.Zero));
    }

    /// <summary>The bounds of this rectangle after a transform.</summary>
    public UiRect Transformed(in Matrix3x2 matrix)
    {
        var a = Vector2.Transform(Min, matrix);
        var b = Vector2.Transform(new Vector2(Max.X, Min.Y), matrix);
        var c = Vector2.Transform(Max, matrix);
        var d = Vector2.Transform(new Vector2(Min.X, Max.Y), matrix);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(low, high - low);
    }
}
