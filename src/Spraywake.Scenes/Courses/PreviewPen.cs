using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// Draws on a level picture in the course's own terms: world positions to pixels, metres to
/// pixels with a least size so small things still show, and bars across or along the path.
/// </summary>
public sealed class PreviewPen
{
    private readonly DrawingCanvas _canvas;
    private readonly CoursePreview.View _view;
    private readonly CoursePath _path;

    internal PreviewPen(DrawingCanvas canvas, CoursePreview.View view, CoursePath path)
    {
        _canvas = canvas;
        _view = view;
        _path = path;
    }

    /// <summary>Pixels per metre.</summary>
    public float Scale => _view.Scale;

    public Vector2 At(Vector3 world) => _view.ToPixel(world);

    /// <summary>A world direction on the water as a picture direction.</summary>
    public Vector2 Direction(Vector3 world) => _view.Direction(world);

    /// <summary><paramref name="metres"/> in pixels, never under <paramref name="least"/> pixels.</summary>
    public float Size(float metres, float least) => MathF.Max(metres * _view.Scale, least);

    public void Circle(Vector2 centre, float radius, Color color) => _canvas.Fill(Shape.Circle(centre, radius), color);

    /// <summary>A disc the size of the object's footprint, never under <paramref name="least"/> pixels across its radius.</summary>
    public void Dot(PlacedObject o, float least, Color color) => Circle(At(o.Position), Size(o.Kind.Footprint.Radius, least), color);

    public void Square(Vector2 centre, float half, Color color) =>
        _canvas.Fill(Shape.Box(new(centre.X - half, centre.Y - half, 2f * half, 2f * half)), color);

    public void Capsule(Vector2 from, Vector2 to, float radius, Color color) => _canvas.Fill(Shape.Capsule(from, to, radius), color);

    /// <summary>A bar across the path through the object, reaching <paramref name="halfWidth"/> metres to each side (at least <paramref name="least"/> pixels).</summary>
    public void Across(PlacedObject o, float halfWidth, float radius, Color color, float least)
    {
        var centre = At(o.Position);
        var right = Direction(_path.RightAt(o.Distance)) * MathF.Max(halfWidth * _view.Scale, least);
        Capsule(centre - right, centre + right, radius, color);
    }

    /// <summary>A bar along the path through the object, reaching <paramref name="halfLength"/> metres ahead and behind.</summary>
    public void Along(PlacedObject o, float halfLength, float radius, Color color)
    {
        var centre = At(o.Position);
        var ahead = Direction(_path.TangentAt(o.Distance)) * MathF.Max(halfLength * _view.Scale, 1f);
        Capsule(centre - ahead, centre + ahead, radius, color);
    }
}
