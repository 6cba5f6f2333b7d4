using System.Numerics;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons.Drawing;

/// <summary>
/// A 2D shape given by its signed distance in texture pixels (negative inside, zero on the edge),
/// in texture space: x right, y down, angles in degrees clockwise from the right.
/// </summary>
public abstract class Shape
{
    /// <summary>A box, in texture pixels, that holds every point inside the shape.</summary>
    public abstract UiRect Bounds { get; }

    /// <remarks>
    /// It runs for every pixel painted, so the shapes here ask for full optimisation at once:
    /// left to warm up, a scene's first icons would be drawn by unoptimised code.
    /// </remarks>
    public abstract float Distance(Vector2 point);

    public static Shape Circle(Vector2 center, float radius) => new CircleShape(center, radius);

    public static Shape Box(UiRect rect, float cornerRadius = 0f) => new BoxShape(rect, cornerRadius);

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(Vector2 from, Vector2 to, float radius) => new CapsuleShape(from, to, radius);

    /// <summary>Thick lines through the points, with round ends and joins.</summary>
    public static Shape Polyline(float radius, params ReadOnlySpan<Vector2> points)
    {
        var parts = new Shape[points.Length - 1];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = Capsule(points[i], points[i + 1], radius);
        return Union(parts);
    }

    /// <summary>A closed polygon, in either winding; it may be concave.</summary>
    public static Shape Polygon(params ReadOnlySpan<Vector2> points) => new PolygonShape(points.ToArray());

    /// <summary>A polygon whose convex corners are rounded: the corners are pulled in, then the edge grown back out.</summary>
    public static Shape RoundedPolygon(float cornerRadius, params ReadOnlySpan<Vector2> points) =>
        new PolygonShape(PolygonShape.Inset(points, cornerRadius)).Grow(cornerRadius);

    /// <summary>A thick circular arc with round ends, swept clockwise from one angle to the other.</summary>
    public static Shape Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float halfWidth) =>
        new ArcShape(center, radius, fromDegrees, toDegrees, halfWidth);

    public static Shape Union(params Shape[] shapes) => shapes.Length == 1 ? shapes[0] : new UnionShape(shapes);

    /// <summary>This shape with the holes cut out.</summary>
    public Shape Subtract(params Shape[] holes) => new DifferenceShape(this, Union(holes));

    public Shape Intersect(Shape other) => new IntersectionShape(this, other);

    /// <summary>Moves the edge outward (or inward, for a negative amount), rounding outer corners.</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);

    /// <summary>A band of the given half width centred on the edge: the shape's outline as a stroke.</summary>
    public Shape Shell(float halfWidth) => new ShellShape(this, halfWidth);

    public Shape Rotate(float degrees, Vector2 pivot) =>
        new TransformedShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot));

    public Shape Translate(Vector2 offset) => new TransformedShape(this, Matrix3x2.CreateTranslation(offset));
}
