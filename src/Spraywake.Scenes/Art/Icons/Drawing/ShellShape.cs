/*
 * Turns a shape into a band along its edge: with half width 1.5, a point 1 pixel to either side
 * gives -0.5.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class ShellShape(Shape shape, float halfWidth) : Shape
{
    public override UiRect Bounds { get; } = GrownShape.Expand(shape.Bounds, halfWidth);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => MathF.Abs(shape.Distance(point)) - halfWidth;
}
