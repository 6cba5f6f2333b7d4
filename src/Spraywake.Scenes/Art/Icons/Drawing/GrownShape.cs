/*
 * Moves a shape's edge by shifting its distance; a negative amount shrinks the shape but leaves
 * the bounds as they were, which still hold it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class GrownShape(Shape shape, float amount) : Shape
{
    public override UiRect Bounds { get; } = Expand(shape.Bounds, MathF.Max(amount, 0f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => shape.Distance(point) - amount;

    public static UiRect Expand(UiRect rect, float margin) =>
        new(rect.Min - new Vector2(margin), rect.Size + new Vector2(margin * 2f));
}
