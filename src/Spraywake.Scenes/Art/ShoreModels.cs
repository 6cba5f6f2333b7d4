using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.Art;

/// <summary>Scenery along the course: a sandy island, a palm, beach rocks, a grassy cliff and a hut on stilts. Roots sit at the waterline.</summary>
public static class ShoreModels
{
    private static readonly Color DarkLeaf = Color.FromHex("#249A52");
    private static readonly Color Trunk = Color.FromHex("#A8743F");
    private static readonly Color TrunkRing = Color.FromHex("#8A5A2E");
    private static readonly Color Coconut = Color.FromHex("#6B4423");

    // Past this a palm or a pile of rocks is a few dozen pixels: coarser shapes keep its outline.
    private const float SmallBeyond = 60f;
    // Past this an island or a hill is mostly fog: every other corner keeps its outline.
    private const float LargeBeyond = 250f;

    /// <summary>A low sandy island about 24 m across with a grassy crown; <paramref name="variant"/> picks its outline.</summary>
    public static GameObject Island(ArtCache art, Transform? parent, int variant) =>
        Parts.Mesh(art, "Island", parent, art.Mesh($"shore/island/{variant}", b => IslandShape(b, variant, 1),
            LargeBeyond, b => IslandShape(b, variant, 2)));

    /// <summary>The island's loft through every <paramref name="stride"/>th corner of its rings.</summary>
    private static ShapeBuilder IslandShape(ShapeBuilder b, int variant, int stride)
    {
        // Rings from below the water up to the crown, each pushed in and out by the same noise so the outline stays one shape.
        ReadOnlySpan<(float Y, float Radius)> levels = [(-1.2f, 13.5f), (0.1f, 12f), (0.6f, 9.5f), (0.9f, 7.5f), (1.6f, 4f)];
        var sections = new List<Vector3[]>();
        foreach (var (y, radius) in levels)
            sections.Add(EveryOther(IrregularRing(14, radius, 0.14f, variant, y), stride));
        b.Loft(sections, (gap, _) => gap switch { 0 => ArtColors.WetSand, 1 => ArtColors.Sand, 2 => ArtColors.Grass, _ => ArtColors.DeepGrass },
            ArtColors.WetSand, ArtColors.DeepGrass);
        return b;
    }

    /// <summary>A palm about 7 m tall leaning toward +X, with six fronds and coconuts.</summary>
    public static GameObject PalmTree(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Palm Tree", parent, art.Mesh("shore/palm", b => Palm(b, rings: 5, far: false),
            SmallBeyond, b => Palm(b, rings: 3, far: true)));

    /// <param name="far">Seen from afar: no coconuts, and fronds bent once instead of twice.</param>
    private static ShapeBuilder Palm(ShapeBuilder b, int rings, bool far)
    {
        var trunk = new List<Vector3[]>();
        for (int i = 0; i < rings; i++)
        {
            float t = i / (float)(rings - 1);
            var centre = new Vector3(1.4f * t * t, -0.3f + 7f * t, 0);
            trunk.Add(Hexagon(centre, 0.3f - 0.12f * t));
        }
        b.Loft(trunk, (gap, _) => gap % 2 == 0 ? Trunk : TrunkRing, Trunk, Trunk);
        var crown = new Vector3(1.4f, 6.7f, 0);
        for (int i = 0; i < 6; i++)
            Frond(b, crown, i * 60 + 15, i % 2 == 0 ? Palette.Leaf : DarkLeaf, far);
        for (int i = 0; !far && i < 2; i++)
        {
            float a = i * 2.6f;
            b.Sphere(crown + new Vector3(MathF.Cos(a) * 0.25f, -0.3f, MathF.Sin(a) * 0.25f), 0.17f, 5, 3, Coconut);
        }
        return b;
    }

    /// <summary>A cluster of three weathered rocks with sandy tops, for beaches and shallows.</summary>
    public static GameObject BeachRocks(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Beach Rocks", parent, art.Mesh("shore/beach-rocks", b => RockCluster(b, split: true),
            SmallBeyond, b => RockCluster(b, split: false)));

    private static ShapeBuilder RockCluster(ShapeBuilder b, bool split)
    {
        var top = Color.FromHex("#C9B48A");
        var side = Color.FromHex("#9A8F85");
        b.Rock(new Vector3(0, 0.3f, 0), new Vector3(2.2f, 1.6f, 1.9f), 11, 0.2f, top, side, split);
        b.Rock(new Vector3(1.6f, 0.1f, 0.6f), new Vector3(1.3f, 1.0f, 1.2f), 12, 0.25f, top, side, split);
        b.Rock(new Vector3(-1.2f, 0f, 0.9f), new Vector3(0.9f, 0.7f, 0.8f), 13, 0.25f, top, side, split);
        return b;
    }

    /// <summary>A steep hill about 40 m across and 16 m high: rocky flanks, a grassy top.</summary>
    public static GameObject Hill(ArtCache art, Transform? parent, int variant) =>
        Parts.Mesh(art, "Hill", parent, art.Mesh($"shore/hill/{variant}", b => HillShape(b, variant, 1),
            LargeBeyond, b => HillShape(b, variant, 2)));

    /// <summary>The hill's loft through every <paramref name="stride"/>th corner of its rings.</summary>
    private static ShapeBuilder HillShape(ShapeBuilder b, int variant, int stride)
    {
        // The rings drift toward -X as they rise, so one side is a cliff and the other a long slope.
        ReadOnlySpan<(float Y, float Radius, float Drift)> levels = [(-1f, 21f, 0f), (0.5f, 19f, 0f), (5f, 15f, -2f), (10f, 10.5f, -5f), (14f, 6.5f, -7f), (16f, 2.5f, -8f)];
        var sections = new List<Vector3[]>();
        for (int level = 0; level < levels.Length; level++)
        {
            var ring = IrregularRing(16, levels[level].Radius, 0.16f, variant + 100, levels[level].Y);
            for (int i = 0; i < ring.Length; i++)
                ring[i] += new Vector3(levels[level].Drift, 0, 0) * (1 + 0.3f * Noise.Signed(variant, level));
            sections.Add(EveryOther(ring, stride));
        }
        b.Loft(sections, (gap, side) => gap == 0 ? ArtColors.Sand : SlopeColor(sections, gap, side), ArtColors.Sand, ArtColors.DeepGrass);
        return b;
    }

    /// <summary>A beach hut on stilts with a thatched roof and a door facing +Z.</summary>
    public static GameObject Hut(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Hut", parent, art.Mesh("shore/hut", b =>
        {
            const float floor = 1.0f;
            foreach (float x in (ReadOnlySpan<float>)[-1.3f, 1.3f])
                foreach (float z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
                    b.Beam(new Vector3(x, -0.5f, z), new Vector3(x, floor, z), 0.18f, 0.18f, ArtColors.DarkWood);
            b.Box(new Vector3(0, floor + 0.1f, 0.3f), new Vector3(3.2f, 0.2f, 3.8f), ArtColors.Wood);
            b.Box(new Vector3(0, floor + 1.2f, 0), new Vector3(2.6f, 2.0f, 2.6f), Color.FromHex("#FFE3B0"));
            b.Box(new Vector3(0, floor + 0.95f, 1.31f), new Vector3(0.8f, 1.5f, 0.04f), Color.FromHex("#1FB7C9"));
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(x * 1.31f, floor + 1.4f, 0), new Vector3(0.04f, 0.6f, 0.8f), ArtColors.Glass);
            // Thatch: a wide low pyramid overhanging the walls.
            b.Block(
            [
                new(-2f, floor + 2.1f, -2f), new(2f, floor + 2.1f, -2f), new(2f, floor + 2.1f, 2f), new(-2f, floor + 2.1f, 2f),
                new(0, floor + 3.9f, 0), new(0, floor + 3.9f, 0), new(0, floor + 3.9f, 0), new(0, floor + 3.9f, 0),
            ], ArtColors.Thatch);
            return b;
        }));

    /// <summary>Grass where a face of the loft lies flat enough to hold it, bare cliff where it is steep.</summary>
    private static Color SlopeColor(List<Vector3[]> sections, int gap, int side)
    {
        var ring = sections[gap];
        var a = ring[side];
        var b = ring[(side + 1) % ring.Length];
        var c = sections[gap + 1][side];
        float up = MathF.Abs(Vector3.Normalize(Vector3.Cross(b - a, c - a)).Y);
        return up > 0.72f ? (side % 2 == 0 ? ArtColors.Grass : ArtColors.DeepGrass)
            : side % 3 == 0 ? Color.FromHex("#94704D") : Color.FromHex("#B08A63");
    }

    private static Vector3[] EveryOther(Vector3[] ring, int stride) =>
        stride == 1 ? ring : [.. ring.Where((_, i) => i % stride == 0)];

    private static Vector3[] IrregularRing(int corners, float radius, float wobble, int seed, float y)
    {
        var ring = new Vector3[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = 2 * MathF.PI * i / corners;
            float r = radius * (1 + wobble * Noise.Signed(seed, i));
            ring[i] = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
        return ring;
    }

    private static Vector3[] Hexagon(Vector3 centre, float radius)
    {
        var ring = new Vector3[6];
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI * i / 3;
            ring[i] = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        }
        return ring;
    }

    /// <summary>A long leaf arching out and down from the crown toward <paramref name="headingDegrees"/>.</summary>
    private static void Frond(ShapeBuilder b, Vector3 crown, float headingDegrees, Color color, bool far)
    {
        float h = headingDegrees * MathF.PI / 180f;
        var outward = new Vector3(MathF.Cos(h), 0, MathF.Sin(h));
        var across = new Vector3(-outward.Z, 0, outward.X);
        ReadOnlySpan<(float Out, float Up, float HalfWidth)> spine = [(0f, 0.1f, 0.15f), (1.4f, 0.5f, 0.55f), (2.8f, -0.2f, 0.4f), (3.6f, -1.2f, 0.02f)];
        var sections = new List<Vector3[]>();
        for (int i = 0; i < spine.Length; i++)
        {
            // The bend before the tip is under a pixel from afar.
            if (far && i == 2)
                continue;
            var (o, up, w) = spine[i];
            var c = crown + outward * o + Vector3.UnitY * up;
            sections.Add([c - across * w, c + Vector3.UnitY * 0.06f, c + across * w, c - Vector3.UnitY * 0.06f]);
        }
        b.Loft(sections, (_, _) => color, color, color);
    }
}
