/*
 * Signed distance to a thick line with round ends: the distance to the closest point of the
 * segment, less the radius.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class CapsuleShape : Shape
{
    private readonly Vector2 _from;
    private readonly Vector2 _along;
    private readonly float _inverseLengthSquared;
    private readonly float _radius;

    public CapsuleShape(Vector2 from, Vector2 to, float radius)
    {
        _from = from;
        _along = to - from;
        float lengthSquared = _along.LengthSquared();
        // Zero when both ends coincide, which holds t at 0 in Distance and leaves a circle around
        // the start instead of a division by zero.
        _inverseLengthSquared = lengthSquared > 0f ? 1f / lengthSquared : 0f;
        _radius = radius;
        var low = Vector2.Min(from, to) - new Vector2(radius);
        Bounds = new UiRect(low, Vector2.Abs(_along) + new Vector2(radius * 2f));
    }

    public override UiRect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var offset = point - _from;
        // Fraction of the way along the segment; the clamp holds points beyond an end to that end,
        // which rounds it.
        float t = Math.Clamp(Vector2.Dot(offset, _along) * _inverseLengthSquared, 0f, 1f);
        return (offset - _along * t).Length() - _radius;
    }
}
