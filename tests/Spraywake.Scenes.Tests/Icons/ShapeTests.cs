/*
 * Holds a table of shapes, each with probe points and the distance expected there, and runs two
 * tests over every entry: one compares the distances, the other scans a grid to see that the
 * bounds hold the inside. Distances are negative inside, zero on the edge and positive outside.
 * The theories receive only the entry names and look the shapes up again, so a new entry in the
 * table is picked up by both tests.
 */
using System.Numerics;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.Tests.Icons;

public sealed class ShapeTests
{
    private static UiRect Rect(float x, float y, float width, float height) => new(x, y, width, height);

    // Texture space: y runs down and angles turn clockwise, so an arc from 0° to 90° covers the
    // lower right quarter.
    private static readonly Dictionary<string, (Shape Shape, (Vector2 Point, float Distance)[] Probes)> Cases = new()
    {
        ["circle"] = (Shape.Circle(Vector2.Zero, 10), [(new(6, 8), 0), (Vector2.Zero, -10), (new(0, -15), 5)]),
        ["box"] = (Shape.Box(Rect(0, 0, 20, 10)), [(new(25, 5), 5), (new(10, 5), -5), (new(23, 14), 5)]),
        ["rounded box"] = (Shape.Box(Rect(0, 0, 20, 10), 4), [(new(-2, -4), 6), (new(10, -3), 3)]),
        ["capsule"] = (Shape.Capsule(Vector2.Zero, new(10, 0), 2), [(new(5, 5), 3), (new(13, 4), 3), (new(0, 0), -2)]),
        ["arc"] = (Shape.Arc(Vector2.Zero, 10, 0, 90, 1), [(new(0, 10), -1), (new(8.485281f, 8.485281f), 1), (new(0, -10), 13.142136f), (new(-10, 0), 13.142136f)]),
        ["arc the other way"] = (Shape.Arc(Vector2.Zero, 10, 0, -90, 1), [(new(0, -10), -1), (new(0, 10), 13.142136f)]),
        ["concave polygon"] = (Shape.Polygon(new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)),
            [(new(5, 5), -5), (new(15, 15), 5), (new(12, 14), 2), (new(5, 25), 5)]),
        ["rounded polygon"] = (Shape.RoundedPolygon(2, new(0, 0), new(10, 0), new(10, 10), new(0, 10)), [(new(5, 5), -5), (new(-3, -4), 5.810250f)]),
        ["rounded polygon wound the other way"] = (Shape.RoundedPolygon(2, new(0, 10), new(10, 10), new(10, 0), new(0, 0)), [(new(5, 5), -5), (new(-3, -4), 5.810250f)]),
        ["union"] = (Shape.Union(Shape.Circle(Vector2.Zero, 2), Shape.Circle(new(10, 0), 2)), [(new(0, 5), 3), (new(10, 5), 3)]),
        ["difference"] = (Shape.Circle(Vector2.Zero, 10).Subtract(Shape.Circle(Vector2.Zero, 4)), [(Vector2.Zero, 4), (new(7, 0), -3), (new(12, 0), 2)]),
        ["intersection"] = (Shape.Circle(Vector2.Zero, 10).Intersect(Shape.Box(Rect(0, -20, 20, 40))), [(new(-3, 0), 3), (new(5, 0), -5)]),
        ["grown"] = (Shape.Circle(Vector2.Zero, 10).Grow(2), [(new(12, 0), 0), (new(15, 0), 3)]),
        ["shell"] = (Shape.Circle(Vector2.Zero, 10).Shell(1), [(Vector2.Zero, 9), (new(10, 0), -1)]),
        ["rotated"] = (Shape.Box(Rect(0, 0, 20, 2)).Rotate(90, Vector2.Zero), [(new(-1, 10), -1), (new(10, 1), 10)]),
        ["moved"] = (Shape.Circle(Vector2.Zero, 10).Translate(new(30, 0)), [(new(30, 0), -10), (Vector2.Zero, 20)]),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void DistanceIsSignedAndExactNearTheEdge(string name)
    {
        var (shape, probes) = Cases[name];
        // The expected values can be worked out by hand. For the 20 by 10 box, (23, 14) lies 3 to
        // the right and 4 below the corner, so 5. For the rounded polygon, (-3, -4) is √61 = 7.810
        // from the corner's centre at (2, 2), less the radius 2. For the arc, (0, -10) is √200 =
        // 14.142 from the nearer end at (10, 0), less the half width 1.
        foreach (var (point, distance) in probes)
            Assert.Equal(distance, shape.Distance(point), 0.001f);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void BoundsHoldEveryPointInside(string name)
    {
        var shape = Cases[name].Shape;
        var bounds = shape.Bounds;
        // The grid has to reach as far as the table's shapes do: the moved circle ends at x = 40.
        // Points exactly on an edge have distance 0 and are left out, so it does not matter
        // whether Contains counts the border.
        for (float y = -40; y <= 40; y += 0.5f)
            for (float x = -40; x <= 40; x += 0.5f)
                if (shape.Distance(new(x, y)) < 0f)
                    Assert.True(bounds.Contains(new(x, y)), $"({x}, {y}) lies inside but out of {bounds}.");
    }
}
