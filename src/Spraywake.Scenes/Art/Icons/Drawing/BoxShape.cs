/*
 * Signed distance to a rounded box, found by folding the point into one quadrant and measuring to
 * a smaller inner box.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class BoxShape : Shape
{
    private readonly Vector2 _center;
    private readonly Vector2 _innerHalf;
    private readonly float _radius;

    public BoxShape(UiRect rect, float cornerRadius)
    {
        Bounds = rect;
        _center = rect.Center;
        // Capped at half the shorter side, so the inner box never gets a negative half size.
        _radius = Math.Clamp(cornerRadius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        _innerHalf = rect.Size * 0.5f - new Vector2(_radius);
    }

    public override UiRect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        // For a 20 by 10 box with radius 2 the inner half is (8, 3); the centre gives q = (-8, -3)
        // and a distance of -3 - 2 = -5.
        var q = Vector2.Abs(point - _center) - _innerHalf;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }
}
