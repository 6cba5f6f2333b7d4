using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// A course seen from above, for the level-selection pictures: the water by day or night, the
/// shore scenery, the course's lane, and its objects as marks, with the start, the finish and the
/// crowd stand. The course is turned and fitted to the picture with a margin of water round it.
/// </summary>
public static class CoursePreview
{
    /// <summary>
    /// In world metres on each side, so it shrinks with the course. Only the path is fitted, and
    /// this margin is the room left for whatever stands beside it.
    /// </summary>
    private const float Margin = 30f;
    private const float LaneHalfWidth = 10f;

    private static readonly Color DayDeep = Color.FromHex("#1591B5");
    internal static readonly Color DayShallow = Color.FromHex("#2EC4C8");
    private static readonly Color NightDeep = Color.FromHex("#0B1D3D");
    private static readonly Color NightShallow = Color.FromHex("#1C3E6E");
    private static readonly Color DayLane = Color.FromHex("#9BE7EA");
    private static readonly Color NightLane = Color.FromHex("#3E6C9E");

    /// <summary>The start arrow's green, which the pickup that clears the way shares.</summary>
    internal static readonly Color StartColor = Color.FromHex("#47D65A");

    public static Texture Draw(CourseLayout layout, int width, int height)
    {
        var canvas = new DrawingCanvas(width, height);
        var view = View.Fit(layout.Path, width, height);
        var pen = new PreviewPen(canvas, view, layout.Path);
        bool night = layout.Course.IsNight;

        canvas.Fill(Shape.Box(new(0, 0, width, height)),
            Brush.Linear(Vector2.Zero, night ? NightShallow : DayShallow, new Vector2(0, height), night ? NightDeep : DayDeep));
        foreach (var piece in layout.Shore)
            piece.Kind.Mark(pen, piece);
        DrawLane(canvas, view, layout.Path, night);
        foreach (var o in layout.Objects)
            o.Kind.Mark(pen, o);
        DrawStart(canvas, view, layout);

        return canvas.ToTexture($"Course preview {layout.Course.Level}");
    }

    private static void DrawLane(DrawingCanvas canvas, View view, CoursePath path, bool night)
    {
        // The lane is 10 m to each side of the path, but at least 2.5 pixels, so it stays wider
        // than the dashes drawn on it.
        float laneRadius = MathF.Max(LaneHalfWidth * view.Scale, 2.5f);
        var points = Samples(path, view);
        // Neighbouring capsules share a rounded end, which closes the lane at bends.
        for (int i = 1; i < points.Count; i++)
            canvas.Fill(Shape.Capsule(points[i - 1], points[i], laneRadius), night ? NightLane : DayLane);
        var line = Color.White with { A = 0.55f };
        // Skipping every second segment leaves gaps of one segment, which makes the centre line
        // dashed.
        for (int i = 1; i < points.Count; i += 2)
            canvas.Fill(Shape.Capsule(points[i - 1], points[i], 0.6f), line);
    }

    private static void DrawStart(DrawingCanvas canvas, View view, CourseLayout layout)
    {
        var tip = view.ToPixel(layout.Path.PointAt(8f));
        var tail = view.ToPixel(layout.Course.Spawn.Position);
        var ahead = tip - tail;
        // Normalizing a zero vector would give NaN corners, so when spawn and tip fall on the same
        // pixel position the arrow points up the picture.
        ahead = ahead.LengthSquared() > 1e-6f ? Vector2.Normalize(ahead) : -Vector2.UnitY;
        float size = MathF.Max(8f * view.Scale, 4f);
        // A quarter turn of the heading gives the arrow's width. With size 10 the triangle is 16
        // pixels long and 12 wide at its base.
        var side = new Vector2(-ahead.Y, ahead.X) * size * 0.6f;
        var back = tip - ahead * size * 1.6f;
        canvas.Fill(Shape.Polygon(tip, back + side, back - side), StartColor);
    }

    private static List<Vector2> Samples(CoursePath path, View view)
    {
        // Segments are about 6 m long: a 100 m path gets 16 of 6.25 m, from 17 points. The count
        // is at least 2, which also keeps the division below from being by zero, and both path
        // ends are included.
        int count = Math.Max(2, (int)(path.Length / 6f));
        return [.. Enumerable.Range(0, count + 1).Select(i => view.ToPixel(path.PointAt(path.Length * i / count)))];
    }

    /// <summary>
    /// World metres on the water to picture pixels, turned so the course fills the picture best;
    /// of the turns that fill it about as well, the one with the start lowest is taken.
    /// </summary>
    internal readonly record struct View(Vector2 WorldCentre, Vector2 PixelCentre, float Scale, Matrix3x2 Turn)
    {
        public static View Fit(CoursePath path, int width, int height)
        {
            var points = new List<Vector2>();
            for (float d = 0f; d <= path.Length; d += 5f)
                points.Add(Flat(path.PointAt(d)));
            var candidates = Enumerable.Range(0, 72).Select(step => Candidate(points, step * 5f, width, height)).ToArray();
            float best = candidates.Max(c => c.Scale);
            return candidates.Where(c => c.Scale >= 0.97f * best).MaxBy(c => c.ToPixel(path.PointAt(0f)).Y);
        }

        public Vector2 ToPixel(Vector3 world) => PixelCentre + Vector2.Transform(Flat(world) - WorldCentre, Turn) * Scale;

        public Vector2 Direction(Vector3 world) => Vector2.TransformNormal(Flat(world), Turn);

        private static View Candidate(List<Vector2> points, float degrees, int width, int height)
        {
            // Picture y runs down, world z up: turn, then flip z.
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateScale(1f, -1f);
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            foreach (var p in points)
            {
                var q = Vector2.Transform(p, turn);
                low = Vector2.Min(low, q);
                high = Vector2.Max(high, q);
            }
            var size = high - low + new Vector2(2f * Margin);
            float scale = MathF.Min(width / size.X, height / size.Y);
            Matrix3x2.Invert(turn, out var back);
            return new View(Vector2.Transform((low + high) / 2f, back), new Vector2(width, height) / 2f, scale, turn);
        }

        private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    }
}
