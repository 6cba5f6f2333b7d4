/*
 * Cuts one shape out of another: negating the hole's distance swaps its inside and outside, and
 * the larger value wins.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class DifferenceShape(Shape shape, Shape hole) : Shape
{
    public override UiRect Bounds => shape.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => MathF.Max(shape.Distance(point), -hole.Distance(point));
}
