/*
 * Measures by taking the point back through the inverse transform and asking the wrapped shape.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

/// <summary>A shape moved by a rigid transform, which keeps distances as they are.</summary>
internal sealed class TransformedShape : Shape
{
    private readonly Shape _shape;
    private readonly Matrix3x2 _inverse;

    public TransformedShape(Shape shape, Matrix3x2 transform)
    {
        _shape = shape;
        // Inverted once here because Distance runs per pixel. The transform must not scale, or the
        // wrapped shape's distances would no longer be in texture pixels.
        Matrix3x2.Invert(transform, out _inverse);
        Bounds = shape.Bounds.Transformed(transform);
    }

    public override UiRect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point) => _shape.Distance(Vector2.Transform(point, _inverse));
}
