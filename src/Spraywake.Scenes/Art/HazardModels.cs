using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>The things a rider must not hit: a red and white buoy with a lamp, a floating oil drum and rocks. Roots sit at the waterline.</summary>
public static class HazardModels
{
    /// <summary>The buoy's lamp child; it glows when built for the night.</summary>
    public const string LampPart = "Lamp";

    // Past this a buoy or a drum is a dozen pixels across: fewer sides round it show no difference.
    private const float CoarseBeyond = 60f;

    private static readonly Color DrumRed = Color.FromHex("#E8452C");
    private static readonly Color DrumRib = Color.FromHex("#B5301D");
    private static readonly Color DrumLid = Color.FromHex("#C8C8C8");

    public static GameObject Buoy(ArtCache art, Transform? parent, bool night)
    {
        var root = Parts.Node(art, "Buoy", parent);
        Parts.Mesh(art, "Body", root.Transform, art.Mesh("hazard/buoy", BuoyBody, CoarseBeyond, FarBuoyBody));
        Parts.Mesh(art, LampPart, root.Transform, art.Mesh("hazard/buoy-lamp", b => BuoyLamp(b, 6, 4), CoarseBeyond, b => BuoyLamp(b, 4, 2)), night ? art.Glow(ArtColors.LampYellow) : art.Tinted(ArtColors.LampYellow), new Vector3(0, 1.78f, 0));
        return root;
    }

    /// <summary>An oil drum floating upright, a third under water, with a hazard band.</summary>
    public static GameObject Barrel(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Barrel", parent, art.Mesh("hazard/barrel", Drum, CoarseBeyond, FarDrum));

    private static ShapeBuilder BuoyBody(ShapeBuilder b)
    {
        b.Lathe(
        [
            new(0, -0.4f), new(0.55f, -0.4f), new(0.75f, 0f), new(0.72f, 0.35f), new(0.5f, 0.6f),
            new(0.32f, 0.7f), new(0.26f, 1.3f), new(0.3f, 1.7f), new(0.36f, 1.75f), new(0, 1.78f),
        ], 10, (segment, _) => segment is 2 or 6 ? ArtColors.Snow : ArtColors.BuoyRed);
        return b;
    }

    // The buoy's outline and bands without the small steps between them, which are under a pixel
    // this far out; a course's far buoys are many, so they are much of a frame's triangles.
    private static ShapeBuilder FarBuoyBody(ShapeBuilder b)
    {
        b.Lathe(
        [
            new(0, -0.4f), new(0.55f, -0.4f), new(0.75f, 0f), new(0.72f, 0.35f),
            new(0.42f, 0.64f), new(0.26f, 1.3f), new(0.33f, 1.72f), new(0, 1.78f),
        ], 5, (segment, _) => segment is 2 or 5 ? ArtColors.Snow : ArtColors.BuoyRed);
        return b;
    }

    private static ShapeBuilder BuoyLamp(ShapeBuilder b, int sectors, int bands)
    {
        b.Sphere(new Vector3(0, 0.14f, 0), 0.16f, sectors, bands, Color.White);
        return b;
    }

    private static ShapeBuilder Drum(ShapeBuilder b)
    {
        using (b.Place(new Vector3(0, -0.45f, 0)))
            b.Lathe(
            [
                new(0, 0), new(0.45f, 0), new(0.45f, 0.3f), new(0.48f, 0.34f), new(0.45f, 0.38f), new(0.45f, 0.5f),
                new(0.45f, 0.82f), new(0.45f, 0.94f), new(0.48f, 0.98f), new(0.45f, 1.02f), new(0.45f, 1.35f), new(0, 1.35f),
            ], 10, (segment, sector) => segment switch
            {
                2 or 3 or 7 or 8 => DrumRib,
                5 => sector % 2 == 0 ? ArtColors.LampYellow : ArtColors.Charcoal,
                10 => DrumLid,
                _ => DrumRed,
            });
        return b;
    }

    // The drum without its ribs, a few centimetres that no pixel shows this far out; the band stays.
    private static ShapeBuilder FarDrum(ShapeBuilder b)
    {
        using (b.Place(new Vector3(0, -0.45f, 0)))
            b.Lathe(
            [
                new(0, 0), new(0.45f, 0), new(0.45f, 0.5f), new(0.45f, 0.82f), new(0.45f, 1.35f), new(0, 1.35f),
            ], 6, (segment, sector) => segment switch
            {
                2 => sector % 2 == 0 ? ArtColors.LampYellow : ArtColors.Charcoal,
                4 => DrumLid,
                _ => DrumRed,
            });
        return b;
    }

    /// <summary>A pair of lumpy rocks breaking the surface; <paramref name="variant"/> picks their shapes.</summary>
    public static GameObject Rocks(ArtCache art, Transform? parent, int variant) =>
        Parts.Mesh(art, "Rocks", parent, art.Mesh($"hazard/rocks/{variant}", b => RockPair(b, variant, split: true),
            CoarseBeyond, b => RockPair(b, variant, split: false)));

    private static ShapeBuilder RockPair(ShapeBuilder b, int variant, bool split)
    {
        b.Rock(new Vector3(0, 0.4f, 0), new Vector3(2.6f, 2.2f, 2.3f), variant * 7 + 1, 0.22f, ArtColors.Rock, ArtColors.DarkRock, split);
        b.Rock(new Vector3(1.5f, 0.1f, -0.7f), new Vector3(1.4f, 1.1f, 1.3f), variant * 7 + 2, 0.25f, ArtColors.Rock, ArtColors.DarkRock, split);
        return b;
    }
}
