using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The gold coin with a star on both faces, standing up to spin about Y (built for the night it
/// gives off a warm light of its own), and the sparkle that glints on it.
/// </summary>
public static class CoinModels
{
    public const float Radius = 0.45f;

    // Past this the star is a few pixels and the rim's facets none: a plain disc stands in.
    private const float PlainBeyond = 50f;

    /// <summary>A coin centred on its root, faces toward ±Z.</summary>
    public static GameObject Coin(ArtCache art, Transform? parent, bool night)
    {
        var root = Parts.Node(art, "Coin", parent);
        Parts.Mesh(art, "Disc", root.Transform, art.Mesh("coin", b =>
        {
            Disc(b, 10);
            var star = ShapeBuilder.StarOutline(5, 0.28f, 0.12f);
            b.Prism(star, 0.03f, 0.07f, ArtColors.DeepGold, ArtColors.PaleGold);
            b.Prism(star, -0.07f, -0.03f, ArtColors.DeepGold, ArtColors.PaleGold);
            return b;
        }, PlainBeyond, b => Disc(b, 6)), night ? art.Brightened(new Color(0.4f, 0.28f, 0.04f)) : null);
        return root;
    }

    private static ShapeBuilder Disc(ShapeBuilder b, int sectors)
    {
        using (b.Place(Vector3.Zero, new Vector3(90, 0, 0)))
            b.Lathe([new(0, -0.045f), new(Radius, -0.045f), new(Radius, 0.045f), new(0, 0.045f)], sectors,
                (segment, _) => segment == 1 ? ArtColors.DeepGold : ArtColors.Gold);
        return b;
    }

    /// <summary>A small glowing four-pointed star, facing ±Z; turn it to the camera and scale it to twinkle.</summary>
    public static GameObject Sparkle(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Sparkle", parent, art.Mesh("sparkle", b =>
        {
            b.Prism(ShapeBuilder.StarOutline(4, 0.35f, 0.07f), -0.01f, 0.01f, Color.White, Color.White);
            return b;
        }), art.Glow(Color.FromHex("#FFF7C2")));
}
