/*
 * Keeps the overlap of two shapes: the larger distance is negative only where both are, so the
 * overlapping bounds suffice.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class IntersectionShape(Shape first, Shape second) : Shape
{
    public override UiRect Bounds { get; } = first.Bounds.Intersect(second.Bounds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => MathF.Max(first.Distance(point), second.Distance(point));
}
