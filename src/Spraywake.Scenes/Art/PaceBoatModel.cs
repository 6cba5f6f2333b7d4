using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The small lead boat that sets the pace: a white runabout with a console, a striped sun roof and
/// an orange flag on a pole at the stern. Root at the waterline under its middle, facing +Z.
/// </summary>
public static class PaceBoatModel
{
    /// <summary>The child cloth on the flag pole, pivoting at the pole, to flutter.</summary>
    public const string FlagPart = "Flag";

    private static readonly HullShape Hull = new(5.2f, 2.0f, 1.0f, 0.6f, 0.45f);
    private static readonly Color Stripe = Color.FromHex("#1E88E5");
    private static readonly Color Roof = Color.FromHex("#FF8A1F");
    private static readonly Color Flag = Color.FromHex("#FF5A1F");

    public static GameObject Build(ArtCache art, Transform? parent)
    {
        var root = Parts.Node(art, "Pace Boat", parent);
        Parts.Mesh(art, "Boat", root.Transform, art.Mesh("paceboat/boat", Boat));
        var pole = new Vector3(0, Hull.DeckY + 2.6f, -Hull.Length * 0.5f + 0.35f);
        Parts.Mesh(art, FlagPart, root.Transform, art.Mesh("paceboat/flag", b =>
        {
            b.Block(
            [
                new(-0.02f, -0.45f, 0), new(0.02f, -0.45f, 0), new(0.02f, -0.4f, -0.9f), new(-0.02f, -0.4f, -0.9f),
                new(-0.02f, 0, 0), new(0.02f, 0, 0), new(0.02f, -0.05f, -0.9f), new(-0.02f, -0.05f, -0.9f),
            ], Flag);
            return b;
        }), position: pole);
        return root;
    }

    private static ShapeBuilder Boat(ShapeBuilder b)
    {
        var bottom = Color.FromHex("#D83A3A");
        b.Loft(Hull.Sections(), (gap, side) =>
            HullShape.IsBottom(side) ? bottom
            : HullShape.IsUpperBand(side) ? Stripe
            : HullShape.IsDeck(side) ? Color.FromHex("#E9EEF2")
            : ArtColors.Snow, bottom, ArtColors.Snow);
        float deck = Hull.DeckY;
        // Low gunwale rails along both sides.
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(x * 0.88f, deck + 0.12f, -0.5f), new Vector3(0.1f, 0.24f, 3.4f), ArtColors.Snow, Stripe);
        // Console with its windscreen, and the bench behind it.
        b.TaperedBox(new Vector3(0, deck + 0.45f, 0.5f), new Vector3(0.9f, 0.9f, 0.8f), new Vector2(0.8f, 0.6f), ArtColors.Snow, Stripe);
        b.Block(
        [
            new(-0.45f, deck + 0.9f, 0.8f), new(0.45f, deck + 0.9f, 0.8f), new(0.45f, deck + 0.9f, 0.9f), new(-0.45f, deck + 0.9f, 0.9f),
            new(-0.42f, deck + 1.3f, 0.6f), new(0.42f, deck + 1.3f, 0.6f), new(0.42f, deck + 1.3f, 0.66f), new(-0.42f, deck + 1.3f, 0.66f),
        ], ArtColors.Glass);
        b.Box(new Vector3(0, deck + 0.25f, -0.9f), new Vector3(1.3f, 0.5f, 0.6f), Stripe, Color.FromHex("#FFE3C2"));
        // Sun roof on four posts.
        foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            foreach (float z in (ReadOnlySpan<float>)[-1.3f, 0.3f])
                b.Beam(new Vector3(x, deck, z), new Vector3(x, deck + 1.9f, z), 0.07f, 0.07f, ArtColors.Snow);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(-0.6f + 0.4f * i, deck + 1.95f, -0.5f), new Vector3(0.4f, 0.1f, 2.0f), i % 2 == 0 ? Roof : ArtColors.Snow);
        // Outboard motor on the transom and the flag pole.
        float stern = -Hull.Length * 0.5f;
        b.TaperedBox(new Vector3(0, deck + 0.25f, stern - 0.25f), new Vector3(0.5f, 0.6f, 0.45f), new Vector2(0.45f, 0.4f), ArtColors.Charcoal, Stripe);
        b.Box(new Vector3(0, deck - 0.55f, stern - 0.25f), new Vector3(0.16f, 1.0f, 0.2f), ArtColors.Charcoal);
        b.Beam(new Vector3(0, deck, stern + 0.35f), new Vector3(0, deck + 2.65f, stern + 0.35f), 0.06f, 0.06f, ArtColors.Snow);
        return b;
    }
}
