/*
 * Signed distance to a disc: a point 3 pixels from the centre of a circle of radius 10 gives -7.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class CircleShape(Vector2 center, float radius) : Shape
{
    public override UiRect Bounds { get; } = new(center - new Vector2(radius), new Vector2(radius * 2f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => Vector2.Distance(point, center) - radius;
}
