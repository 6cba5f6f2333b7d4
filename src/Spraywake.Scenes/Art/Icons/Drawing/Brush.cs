using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art.Icons.Drawing;

/// <summary>What a shape is filled with: one colour, or a linear blend between two points.</summary>
public readonly struct Brush
{
    private readonly Color _from;
    private readonly Color _to;
    private readonly Vector2 _origin;
    // Scaled so that the dot product with an offset from the origin runs 0 to 1 between the points.
    private readonly Vector2 _axis;

    private Brush(Color from, Color to, Vector2 origin, Vector2 axis)
    {
        _from = from;
        _to = to;
        _origin = origin;
        _axis = axis;
    }

    public static Brush Solid(Color color) => new(color, color, Vector2.Zero, Vector2.Zero);

    public static Brush Linear(Vector2 from, Color fromColor, Vector2 to, Color toColor)
    {
        var along = to - from;
        float lengthSquared = along.LengthSquared();
        return new(fromColor, toColor, from, lengthSquared > 0f ? along / lengthSquared : Vector2.Zero);
    }

    public static implicit operator Brush(Color color) => Solid(color);

    private bool IsSolid => _axis == Vector2.Zero;

    internal Color At(Vector2 point) => IsSolid ? _from : Color.Lerp(_from, _to, Vector2.Dot(point - _origin, _axis));
}
