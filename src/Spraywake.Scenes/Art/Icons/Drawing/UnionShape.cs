/*
 * Joins shapes by taking the smallest of their distances, so a point inside any part is inside the
 * whole. Where parts overlap, the value can understate the true depth.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class UnionShape : Shape
{
    private readonly Shape[] _parts;

    public UnionShape(Shape[] parts)
    {
        if (parts.Length == 0)
            throw new ArgumentException("A union needs at least one shape.", nameof(parts));
        // The array is kept, not copied, and the bounds are computed once, so replacing a part
        // later would leave them stale.
        _parts = parts;
        var low = parts[0].Bounds.Min;
        var high = parts[0].Bounds.Max;
        foreach (var part in parts)
        {
            low = Vector2.Min(low, part.Bounds.Min);
            high = Vector2.Max(high, part.Bounds.Max);
        }
        Bounds = new UiRect(low, high - low);
    }

    public override UiRect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        float distance = float.MaxValue;
        foreach (var part in _parts)
            distance = MathF.Min(distance, part.Distance(point));
        return distance;
    }
}
