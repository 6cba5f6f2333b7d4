using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The floating power-ups: blue chevrons pointing ahead for a speed-up and purple arrows chasing
/// each other round a circle for reversed controls. Each floats its symbol (the child
/// <see cref="SymbolPart"/>, to spin or bob) over a glowing pad at the waterline, where the root is.
/// </summary>
public static class PickupModels
{
    public const string SymbolPart = "Symbol";

    private static readonly Color[] Blues = [Color.FromHex("#1746FF"), Color.FromHex("#2F8BFF"), Color.FromHex("#6FE8FF")];
    private static readonly Color Purple = Color.FromHex("#9B30FF");
    private static readonly Color Orchid = Color.FromHex("#E05CFF");

    public static GameObject SpeedUp(ArtCache art, Transform? parent)
    {
        var root = Parts.Node(art, "Speed Up", parent);
        Pad(art, root, Blues[0]);
        Parts.Mesh(art, SymbolPart, root.Transform, art.Mesh("pickup/speedup", b =>
        {
            // Three chevrons lying flat, the front one palest, tilted up to face a chasing camera.
            using (b.Place(Vector3.Zero, new Vector3(-30, 0, 0)))
                for (int i = 0; i < 3; i++)
                {
                    float z = -0.7f + 0.7f * i;
                    foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                        b.Beam(new Vector3(x * 0.75f, 0, z - 0.45f), new Vector3(0, 0, z + 0.2f), 0.28f, 0.14f, Blues[i]);
                }
            return b;
        }), position: new Vector3(0, 1.2f, 0));
        return root;
    }

    public static GameObject ReverseControl(ArtCache art, Transform? parent)
    {
        var root = Parts.Node(art, "Reverse Control", parent);
        Pad(art, root, Orchid);
        Parts.Mesh(art, SymbolPart, root.Transform, art.Mesh("pickup/reverse", b =>
        {
            // Two arrows on a circle in the XY plane, each head chasing the other's tail.
            Arrow(b, 20, Purple);
            Arrow(b, 200, Orchid);
            return b;
        }), position: new Vector3(0, 1.4f, 0));
        return root;
    }

    private static void Pad(ArtCache art, GameObject root, Color color) =>
        Parts.Mesh(art, "Pad", root.Transform, art.Mesh("pickup/pad", b =>
        {
            b.Lathe([new(0.9f, 0), new(1.5f, 0), new(1.5f, 0.06f), new(0.9f, 0.06f), new(0.9f, 0)], 10, Color.White);
            return b;
        }), art.Glow(color), position: new Vector3(0, 0.02f, 0));

    private static void Arrow(ShapeBuilder b, float startDegrees, Color color)
    {
        const float radius = 0.8f, half = 0.13f;
        const int gaps = 5;
        const float sweep = 130;
        var sections = new List<Vector3[]>();
        for (int i = 0; i <= gaps; i++)
        {
            float a = (startDegrees + sweep * i / gaps) * MathF.PI / 180f;
            var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var inner = radial * (radius - half);
            var outer = radial * (radius + half);
            sections.Add([inner + Vector3.UnitZ * -half, outer + Vector3.UnitZ * -half, outer + Vector3.UnitZ * half, inner + Vector3.UnitZ * half]);
        }
        b.Loft(sections, (_, _) => color, color, color);
        // The head: a flat triangle past the end of the arc, pointing along it.
        float end = (startDegrees + sweep) * MathF.PI / 180f;
        var at = new Vector3(MathF.Cos(end), MathF.Sin(end), 0) * radius;
        var along = new Vector3(-MathF.Sin(end), MathF.Cos(end), 0);
        using (b.Place(at, new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI - 90)))
            b.Prism([new(-0.28f, 0), new(0.28f, 0), new(0, 0.38f)], -half, half, color, color);
    }
}
