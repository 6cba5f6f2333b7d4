/*
 * Paints a top-down picture of a course layout onto a canvas and returns it as a texture. Draw
 * first has View.Fit choose the turn and scale from the path, then passes that view to each
 * drawing step, which uses it to turn world metres into pixels. Steps run from background to
 * foreground, since later fills cover earlier ones. Most marks have a least size in pixels, so
 * small objects stay visible when a long course is scaled down.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art;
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
    private static readonly Color DayShallow = Color.FromHex("#2EC4C8");
    private static readonly Color NightDeep = Color.FromHex("#0B1D3D");
    private static readonly Color NightShallow = Color.FromHex("#1C3E6E");
    private static readonly Color DayLane = Color.FromHex("#9BE7EA");
    private static readonly Color NightLane = Color.FromHex("#3E6C9E");
    private static readonly Color Hill = Color.FromHex("#3C8F4E");
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color RingColor = Color.FromHex("#FF8A1F");
    private static readonly Color RampColor = Color.FromHex("#FF5A1F");
    private static readonly Color SpeedColor = Color.FromHex("#2F8CFF");
    private static readonly Color ReverseColor = Color.FromHex("#B04CFF");
    /// <summary>
    /// Also marks the pickup that sends a barrier boat away.
    /// </summary>
    private static readonly Color StartColor = Color.FromHex("#47D65A");
    private static readonly Color StandColor = Color.FromHex("#FF4F5E");

    public static Texture Draw(CourseLayout layout, int width, int height)
    {
        var canvas = new DrawingCanvas(width, height);
        var view = View.Fit(layout.Path, width, height);
        bool night = layout.Course.IsNight;

        // Picture y grows downward, so the water is shallow in colour at the top edge and deep at
        // the bottom.
        canvas.Fill(Shape.Box(new(0, 0, width, height)),
            Brush.Linear(Vector2.Zero, night ? NightShallow : DayShallow, new Vector2(0, height), night ? NightDeep : DayDeep));
        foreach (var piece in layout.Course.Scenery)
            DrawScenery(canvas, view, piece);
        DrawLane(canvas, view, layout.Path, night);
        // Objects are drawn in layout order, so coins cover rings and the finish gate covers both
        // where they overlap.
        foreach (var o in layout.Objects)
            DrawObject(canvas, view, layout.Path, o);
        DrawStart(canvas, view, layout);
        DrawStand(canvas, view, layout.Course.CrowdStand);

        return canvas.ToTexture($"Course preview {layout.Course.Level}");
    }

    private static void DrawScenery(DrawingCanvas canvas, View view, SceneryPlacement piece)
    {
        var at = view.ToPixel(piece.Position);
        // Scales metres by the piece and the view, but not below the given pixels: 1.8 m at piece
        // scale 1 and 0.3 pixels per metre is 0.54, so a least of 1 wins.
        float Size(float metres, float least) => MathF.Max(metres * piece.Scale * view.Scale, least);
        switch (piece.Kind)
        {
            case SceneryKind.Island:
                canvas.Fill(Shape.Circle(at, Size(13f, 2f)), ArtColors.Sand);
                canvas.Fill(Shape.Circle(at, Size(8f, 1.2f)), ArtColors.Grass);
                break;
            case SceneryKind.Hill:
                canvas.Fill(Shape.Circle(at, Size(22f, 3f)), ArtColors.Sand);
                canvas.Fill(Shape.Circle(at, Size(19f, 2.5f)), Hill);
                // The offset is in picture axes, so the dark patch sits up and to the left
                // whichever way the course is turned.
                canvas.Fill(Shape.Circle(at + new Vector2(-3f, -3f) * piece.Scale * view.Scale, Size(9f, 1.2f)), ArtColors.DeepGrass);
                break;
            case SceneryKind.BeachRocks:
                canvas.Fill(Shape.Circle(at, Size(2.6f, 1f)), ArtColors.Rock);
                break;
            case SceneryKind.Hut:
                float half = Size(1.8f, 1f);
                canvas.Fill(Shape.Box(new(at.X - half, at.Y - half, 2f * half, 2f * half)), ArtColors.DarkWood);
                break;
            case SceneryKind.PalmTree:
                canvas.Fill(Shape.Circle(at, Size(2.6f, 0.9f)), ArtColors.DeepGrass);
                break;
        }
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

    private static void DrawObject(DrawingCanvas canvas, View view, CoursePath path, PlacedObject o)
    {
        var at = view.ToPixel(o.Position);
        // Round marks take their size from the object's footprint, which is a little larger than
        // its model.
        float Dot(float least) => MathF.Max(CourseFootprint.Radius(o.Kind) * view.Scale, least);
        switch (o.Kind)
        {
            case CourseObjectKind.Ring:
                // Seen from above, an upright ring is a bar across the path, so it is drawn like
                // the gate and not as a circle.
                Across(canvas, view, path, o, CheckpointModels.Radius, MathF.Max(0.6f * view.Scale, 0.9f), RingColor, least: 2.5f);
                break;
            case CourseObjectKind.Coin:
                canvas.Fill(Shape.Circle(at, MathF.Max(0.6f * view.Scale, 0.9f)), Gold);
                break;
            case CourseObjectKind.Ramp:
                Along(canvas, view, path, o, RampModel.Length / 2f, MathF.Max(RampModel.Width / 2f * view.Scale, 1.4f), RampColor);
                break;
            case CourseObjectKind.SpeedUp:
                canvas.Fill(Shape.Circle(at, Dot(2f)), SpeedColor);
                break;
            case CourseObjectKind.ReverseControl:
                canvas.Fill(Shape.Circle(at, Dot(2f)), ReverseColor);
                break;
            case CourseObjectKind.DestroyPickup:
                canvas.Fill(Shape.Circle(at, Dot(2f)), StartColor);
                break;
            case CourseObjectKind.Buoy or CourseObjectKind.Barrel:
                canvas.Fill(Shape.Circle(at, Dot(1.2f)), ArtColors.BuoyRed);
                break;
            case CourseObjectKind.Rocks:
                canvas.Fill(Shape.Circle(at, Dot(1.5f)), ArtColors.DarkRock);
                break;
            case CourseObjectKind.BarrierBoat:
                Across(canvas, view, path, o, CourseFootprint.BarrierBoatHalfLength, MathF.Max(CourseFootprint.BarrierBoatHalfBeam * view.Scale, 1f), ArtColors.Snow, least: 1.5f);
                break;
            case CourseObjectKind.Fountain:
                canvas.Fill(Shape.Circle(at, Dot(2f)), Color.White);
                canvas.Fill(Shape.Circle(at, Dot(2f) * 0.5f), DayShallow);
                break;
            case CourseObjectKind.FinishGate:
                // The dark bar goes first and is thicker than the white one at any scale, so a
                // dark rim shows round the white.
                Across(canvas, view, path, o, FinishGateModel.Span / 2f, MathF.Max(1.5f * view.Scale, 1.6f), ArtColors.Charcoal, least: 4f);
                Across(canvas, view, path, o, FinishGateModel.Span / 2f, MathF.Max(0.8f * view.Scale, 0.8f), Color.White, least: 3.5f);
                break;
        }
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

    private static void DrawStand(DrawingCanvas canvas, View view, Placement stand)
    {
        // Turns the yaw back into a direction by the path's convention: 0 is +Z and 90 is +X.
        var facing = new Vector3(MathF.Sin(stand.Yaw * MathF.PI / 180f), 0f, MathF.Cos(stand.Yaw * MathF.PI / 180f));
        var front = view.ToPixel(stand.Position);
        // The placement is the front of the stand, so its body extends away from the side it
        // faces.
        var back = front - view.Direction(facing) * MathF.Max(3.3f * view.Scale, 2f);
        canvas.Fill(Shape.Capsule(front, back, MathF.Max(4f * view.Scale, 2.2f)), StandColor);
    }

    // A bar across the path through the object, reaching half-width metres to each side.
    private static void Across(DrawingCanvas canvas, View view, CoursePath path, PlacedObject o, float halfWidth, float radius, Color color, float least)
    {
        var centre = view.ToPixel(o.Position);
        // The direction has unit length, so the factor is the half-length in pixels. The capsule's
        // round ends add the radius beyond it at both sides.
        var right = view.Direction(path.RightAt(o.Distance)) * MathF.Max(halfWidth * view.Scale, least);
        canvas.Fill(Shape.Capsule(centre - right, centre + right, radius), color);
    }

    private static void Along(DrawingCanvas canvas, View view, CoursePath path, PlacedObject o, float halfLength, float radius, Color color)
    {
        var centre = view.ToPixel(o.Position);
        var ahead = view.Direction(path.TangentAt(o.Distance)) * MathF.Max(halfLength * view.Scale, 1f);
        canvas.Fill(Shape.Capsule(centre - ahead, centre + ahead, radius), color);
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
    private readonly record struct View(Vector2 WorldCentre, Vector2 PixelCentre, float Scale, Matrix3x2 Turn)
    {
        public static View Fit(CoursePath path, int width, int height)
        {
            var points = new List<Vector2>();
            // The last sample may fall up to 5 m short of the path's end, which the margin covers.
            for (float d = 0f; d <= path.Length; d += 5f)
                points.Add(Flat(path.PointAt(d)));
            // Tries 72 turns, 0 to 355 degrees in steps of 5, each with the largest scale that
            // fits.
            var candidates = Enumerable.Range(0, 72).Select(step => Candidate(points, step * 5f, width, height)).ToArray();
            float best = candidates.Max(c => c.Scale);
            // The best candidate passes its own filter, so there is at least one to pick from. The
            // largest pixel y is the lowest point in the picture, which puts the start near the
            // bottom.
            return candidates.Where(c => c.Scale >= 0.97f * best).MaxBy(c => c.ToPixel(path.PointAt(0f)).Y);
        }

        public Vector2 ToPixel(Vector3 world) => PixelCentre + Vector2.Transform(Flat(world) - WorldCentre, Turn) * Scale;

        /// <summary>
        /// For directions, not points: there is no shift or scale, and the turn keeps lengths, so
        /// callers multiply by a length in pixels.
        /// </summary>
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
            // The margin counts on both sides. A turned box of 200 by 40 m becomes 260 by 100, and
            // in a 520 by 400 picture the scale is min(2, 4) = 2 pixels per metre. It also keeps
            // the size above zero for a straight path.
            var size = high - low + new Vector2(2f * Margin);
            float scale = MathF.Min(width / size.X, height / size.Y);
            // The box's centre is in turned axes, but ToPixel subtracts the centre before turning,
            // so it is carried back to world axes. A rotation with a flip can always be inverted,
            // so the result flag is not needed.
            Matrix3x2.Invert(turn, out var back);
            return new View(Vector2.Transform((low + high) / 2f, back), new Vector2(width, height) / 2f, scale, turn);
        }

        private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    }
}
