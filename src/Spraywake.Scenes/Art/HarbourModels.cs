using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The menu's harbour: a wooden pier, a boathouse, a striped lighthouse and the round showcase
/// stand on the water that carries the chosen craft. Roots sit at the waterline.
/// </summary>
public static class HarbourModels
{
    /// <summary>The showcase's turning top; spin it about Y.</summary>
    public const string TurntablePart = "Turntable";

    /// <summary>The empty child on the turntable where the shown craft goes.</summary>
    public const string MountAnchor = "Mount";

    /// <summary>The lighthouse lamp child; it glows when built for the night.</summary>
    public const string LampPart = "Lamp";

    private static readonly Color Teal = Color.FromHex("#2EC4B6");
    private static readonly Color Roof = Color.FromHex("#FF5A5F");

    /// <summary>A pier 20 m long running from the shore (at -Z) out to +Z, 3 m wide.</summary>
    public static GameObject Pier(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Pier", parent, art.Mesh("harbour/pier", b =>
        {
            const float length = 20f, deck = 1.2f;
            for (int i = 0; i < 6; i++)
                b.Box(new Vector3(-1.25f + 0.5f * i, deck, 0), new Vector3(0.46f, 0.14f, length), i % 2 == 0 ? ArtColors.Wood : Color.FromHex("#C98A4B"));
            for (int i = 0; i < 5; i++)
                foreach (float x in (ReadOnlySpan<float>)[-1.45f, 1.45f])
                {
                    float z = -length / 2 + 0.3f + (length - 0.6f) * i / 4;
                    b.Box(new Vector3(x, (deck - 1.6f) / 2 + 0.3f, z), new Vector3(0.28f, deck + 1.6f, 0.28f), ArtColors.DarkWood);
                }
            foreach (float x in (ReadOnlySpan<float>)[-1.2f, 1.2f])
                b.Cylinder(new Vector3(x, deck + 0.07f, length / 2 - 0.5f), 0.16f, 0.12f, 0.4f, 6, ArtColors.Charcoal);
            return b;
        }));

    /// <summary>A boathouse 8 m wide with a big door on its +Z side, on a low plinth.</summary>
    public static GameObject Boathouse(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Boathouse", parent, art.Mesh("harbour/boathouse", b =>
        {
            const float width = 8f, depth = 10f, wall = 4f;
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(width + 0.6f, 1.0f, depth + 0.6f), ArtColors.Rock, Color.FromHex("#C8C8C8"));
            b.Box(new Vector3(0, 0.7f + wall / 2, 0), new Vector3(width, wall, depth), Teal);
            // Gable ends under the roof, then the two roof slopes.
            const float ridge = 2.6f;
            float eaves = 0.7f + wall;
            b.Block(
            [
                new(-width / 2, eaves, -depth / 2), new(width / 2, eaves, -depth / 2), new(width / 2, eaves, depth / 2), new(-width / 2, eaves, depth / 2),
                new(0, eaves + ridge, -depth / 2), new(0, eaves + ridge, -depth / 2), new(0, eaves + ridge, depth / 2), new(0, eaves + ridge, depth / 2),
            ], Teal);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                b.Block(
                [
                    new(side * (width / 2 + 0.6f), eaves - 0.4f, -depth / 2 - 0.4f), new(0, eaves + ridge, -depth / 2 - 0.4f),
                    new(0, eaves + ridge, depth / 2 + 0.4f), new(side * (width / 2 + 0.6f), eaves - 0.4f, depth / 2 + 0.4f),
                    new(side * (width / 2 + 0.6f), eaves - 0.2f, -depth / 2 - 0.4f), new(0, eaves + ridge + 0.22f, -depth / 2 - 0.4f),
                    new(0, eaves + ridge + 0.22f, depth / 2 + 0.4f), new(side * (width / 2 + 0.6f), eaves - 0.2f, depth / 2 + 0.4f),
                ], Roof);
            b.Box(new Vector3(0, 0.7f + 1.5f, depth / 2 + 0.05f), new Vector3(4.4f, 3.1f, 0.2f), ArtColors.Snow);
            b.Box(new Vector3(0, 0.7f + 1.45f, depth / 2 + 0.1f), new Vector3(3.8f, 2.9f, 0.2f), Color.FromHex("#1D6F8C"));
            foreach (float z in (ReadOnlySpan<float>)[-2.5f, 2.5f])
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Box(new Vector3(side * (width / 2 + 0.03f), 0.7f + 2.4f, z), new Vector3(0.1f, 1.1f, 1.6f), ArtColors.Glass);
            return b;
        }));

    /// <summary>A lighthouse about 17 m tall on a rock base, red and white bands, with a lamp room.</summary>
    public static GameObject Lighthouse(ArtCache art, Transform? parent, bool night)
    {
        const float tower = 12f;
        var root = Parts.Node(art, "Lighthouse", parent);
        Parts.Mesh(art, "Tower", root.Transform, art.Mesh("harbour/lighthouse", b =>
        {
            b.Cylinder(new Vector3(0, -0.5f, 0), 3.2f, 2.6f, 1.5f, 8, ArtColors.Rock, Color.FromHex("#C8C8C8"));
            using (b.Place(new Vector3(0, 1f, 0)))
            {
                Span<Vector2> profile = stackalloc Vector2[8];
                profile[0] = new(0, 0);
                for (int i = 0; i <= 5; i++)
                    profile[i + 1] = new(1.9f - 0.8f * i / 5, tower * i / 5);
                profile[7] = new(0, tower);
                b.Lathe(profile, 10, (segment, _) => segment % 2 == 1 ? Roof : ArtColors.Snow);
                b.Cylinder(new Vector3(0, tower, 0), 1.7f, 1.7f, 0.3f, 8, ArtColors.Charcoal);
                // An open lamp room: posts round the lamp, so it shows from every side.
                for (int i = 0; i < 4; i++)
                {
                    float a = MathF.PI / 2 * i + MathF.PI / 4;
                    var foot = new Vector3(MathF.Cos(a) * 0.85f, tower + 0.3f, MathF.Sin(a) * 0.85f);
                    b.Beam(foot, foot + Vector3.UnitY * 1.6f, 0.12f, 0.12f, ArtColors.Charcoal);
                }
                b.Cylinder(new Vector3(0, tower + 1.9f, 0), 1.1f, 0.1f, 1.1f, 8, Roof);
            }
            return b;
        }));
        Parts.Mesh(art, LampPart, root.Transform, art.Mesh("harbour/lighthouse-lamp", b =>
        {
            b.Sphere(Vector3.Zero, 0.6f, 6, 4, Color.White);
            return b;
        }), night ? art.Glow(ArtColors.LampYellow) : art.Tinted(ArtColors.LampYellow), new Vector3(0, 1f + tower + 1.1f, 0));
        return root;
    }

    /// <summary>A round floating stage about 8 m across; its top turns and carries the shown craft on <see cref="MountAnchor"/>.</summary>
    public static GameObject ShowcaseStand(ArtCache art, Transform? parent)
    {
        const float radius = 4f, baseTop = 0.35f;
        var root = Parts.Node(art, "Showcase Stand", parent);
        Parts.Mesh(art, "Base", root.Transform, art.Mesh("harbour/showcase-base", b =>
        {
            b.Lathe([new(0, -0.5f), new(radius + 0.3f, -0.5f), new(radius + 0.5f, 0.05f), new(radius + 0.2f, baseTop), new(0, baseTop)], 16,
                (segment, sector) => segment == 2 && sector % 2 == 0 ? ArtColors.LampYellow : segment == 2 ? ArtColors.Snow : Color.FromHex("#1E88E5"));
            return b;
        }));
        var top = Parts.Mesh(art, TurntablePart, root.Transform, art.Mesh("harbour/showcase-top", b =>
        {
            b.Lathe([new(0, 0), new(radius, 0), new(radius, 0.25f), new(radius - 0.3f, 0.35f), new(0, 0.35f)], 16,
                (segment, sector) => segment switch
                {
                    2 => Color.FromHex("#FF7A1A"),
                    3 => sector % 2 == 0 ? ArtColors.Snow : Color.FromHex("#7FE0EA"),
                    _ => Color.FromHex("#1FB7C9"),
                });
            return b;
        }), position: new Vector3(0, baseTop, 0));
        Parts.Node(art, MountAnchor, top.Transform, new Vector3(0, 0.35f - HullShape.Keel, 0));
        return root;
    }
}
