using System.Numerics;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// Scatters shore scenery along both sides of a course, repeatably from the level number:
/// islands (some with palms or a hut), rocks and huts on stilts near the course, hills farther
/// out. Nothing comes within the corridor of any part of the path, and no two pieces overlap.
/// </summary>
internal static class ShoreDressing
{
    private const float Margin = 2f;

    private static Mix MixOf(ShoreTheme theme) => theme switch
    {
        ShoreTheme.Lagoon => new(0.6f, 0.25f, 45f, 70f),
        ShoreTheme.Reef => new(0.3f, 0.6f, 40f, 80f),
        ShoreTheme.Highlands => new(0.35f, 0.45f, 55f, 35f),
        ShoreTheme.Village => new(0.5f, 0.15f, 45f, 70f),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, null),
    };

    /// <summary>Adds scenery to <paramref name="placed"/>, keeping clear of what it already holds.</summary>
    public static void Dress(List<SceneryPlacement> placed, CoursePath path, int level, ShoreTheme theme)
    {
        var shore = new Shore(placed, path);
        var random = new Dice(level * 7919);
        var mix = MixOf(theme);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            for (float d = -40f + random.Next(20f); d < path.Length + 60f; d += mix.Step * (0.7f + random.Next(0.8f)))
                Near(shore, random, mix, d, side);
            for (float d = random.Next(60f); d < path.Length + 100f; d += 110f + random.Next(90f))
            {
                float scale = 0.8f + random.Next(0.6f);
                float lateral = CourseRules.CorridorHalfWidth + mix.HillsFrom + random.Next(50f);
                shore.TryPlace(new SceneryPlacement(CourseKinds.Hill, random.Pick(2), Beside(path, d, side * lateral), random.Next(360f), scale));
            }
        }
    }

    private static void Near(Shore shore, Dice random, Mix mix, float d, int side)
    {
        var path = shore.Path;
        float roll = random.Next(1f);
        var (kind, scale) = roll < mix.Island ? (CourseKinds.Island, 0.55f + random.Next(0.6f))
            : roll < mix.Island + mix.Rocks ? (CourseKinds.BeachRocks, 0.8f + random.Next(0.8f))
            : (CourseKinds.Hut, 1f);
        float radius = CourseFootprint.Radius(kind, scale);
        float lateral = CourseRules.CorridorHalfWidth + radius + Margin + random.Next(30f);
        var centre = Beside(path, d, side * lateral);
        var towardCourse = CoursePath.YawOf(path.PointAt(d) - centre);
        if (!shore.TryPlace(new SceneryPlacement(kind, random.Pick(2), centre, kind == CourseKinds.Hut ? towardCourse : random.Next(360f), scale)))
            return;
        if (kind != CourseKinds.Island)
            return;

        // Palms, and now and then a hut, on the island's grass.
        int palms = random.Pick(4);
        for (int i = 0; i < palms; i++)
        {
            float angle = random.Next(2f * MathF.PI), from = random.Next(5.5f) * scale;
            var spot = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * from;
            shore.AddOnIsland(new SceneryPlacement(CourseKinds.PalmTree, 0, spot with { Y = IslandGround(from / scale) * scale }, random.Next(360f), 0.8f + random.Next(0.4f)));
        }
        if (palms < 2 && scale > 0.8f)
        {
            var spot = centre + Vector3.Normalize(path.PointAt(d) - centre) * 3f * scale;
            shore.AddOnIsland(new SceneryPlacement(CourseKinds.Hut, 0, spot with { Y = IslandGround(3f) * scale }, towardCourse, 1f));
        }
    }

    // The path carried on straight past its ends, so the water before the start and past the finish is dressed too.
    private static Vector3 Beside(CoursePath path, float d, float lateral)
    {
        float on = Math.Clamp(d, 0f, path.Length);
        return path.PointAt(on, lateral) + path.TangentAt(on) * (d - on);
    }

    /// <summary>The height of the island's ground at a distance from its middle, at scale 1.</summary>
    private static float IslandGround(float fromMiddle) =>
        fromMiddle <= 4f ? 1.6f : fromMiddle <= 7.5f ? 1.6f - 0.7f * (fromMiddle - 4f) / 3.5f : 0.9f - 0.3f * (fromMiddle - 7.5f) / 2f;

    /// <summary>
    /// A theme's scenery: the shares of islands and rocks in the near rows (huts take the rest),
    /// the usual stretch between pieces, and how far beyond the corridor the hills begin.
    /// </summary>
    private readonly record struct Mix(float Island, float Rocks, float Step, float HillsFrom);

    /// <summary>The pieces placed so far and the room taken on the water; palms and huts on an island share its room.</summary>
    private sealed class Shore
    {
        private readonly List<SceneryPlacement> _placed;
        private readonly List<(Vector2 Centre, float Radius)> _taken;

        public Shore(List<SceneryPlacement> placed, CoursePath path)
        {
            _placed = placed;
            _taken = [.. placed.Select(p => (Flat(p.Position), CourseFootprint.Radius(p.Kind, p.Scale)))];
            Path = path;
        }

        public CoursePath Path { get; }

        public bool TryPlace(SceneryPlacement piece)
        {
            float radius = CourseFootprint.Radius(piece.Kind, piece.Scale);
            var centre = Flat(piece.Position);
            if (Path.DistanceFromPath(piece.Position) < CourseRules.CorridorHalfWidth + radius + Margin)
                return false;
            foreach (var (other, otherRadius) in _taken)
                if (Vector2.Distance(centre, other) < radius + otherRadius + Margin)
                    return false;
            _placed.Add(piece);
            _taken.Add((centre, radius));
            return true;
        }

        public void AddOnIsland(SceneryPlacement piece) => _placed.Add(piece);

        private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    }

    /// <summary>A repeatable stream of numbers for one course.</summary>
    private sealed class Dice(int seed)
    {
        private int _index;

        public float Next(float below) => Noise.Value(seed, _index++) * below;

        public int Pick(int count) => Math.Min((int)Next(count), count - 1);
    }
}
