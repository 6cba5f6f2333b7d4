using System.Numerics;
using System.Runtime.CompilerServices;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

internal sealed class ArcShape : Shape
{
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly float _halfWidth;
    private readonly float _cos;
    private readonly float _sin;
    private readonly Vector2 _end;
    private readonly bool _whole;

    public ArcShape(Vector2 center, float radius, float fromDegrees, float toDegrees, float halfWidth)
    {
        _center = center;
        _radius = radius;
        _halfWidth = halfWidth;
        float span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        float middle = fromDegrees * MathF.PI / 180f + span * 0.5f;
        (_sin, _cos) = MathF.SinCos(middle);
        float half = MathF.Abs(span) * 0.5f;
        _whole = half >= MathF.PI;
        // One end of the arc in a frame where the arc lies symmetric about the +x axis.
        _end = new Vector2(MathF.Cos(half), MathF.Sin(half)) * radius;
        float outer = radius + halfWidth;
        Bounds = new UiRect(center - new Vector2(outer), new Vector2(outer * 2f));
    }

    public override UiRect Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 point)
    {
        var d = point - _center;
        var local = new Vector2(d.X * _cos + d.Y * _sin, MathF.Abs(d.Y * _cos - d.X * _sin));
        // Inside the arc's wedge the nearest point lies on the circle; past it, at the end.
        bool inWedge = _whole || _end.X * local.Y - _end.Y * local.X < 0f;
        float distance = inWedge ? MathF.Abs(local.Length() - _radius) : Vector2.Distance(local, _end);
        return distance - _halfWidth;
    }
}
