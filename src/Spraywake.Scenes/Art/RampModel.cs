using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// A floating jump ramp: a wedge rising toward +Z with orange and white stripes across the slope,
/// blue sides and yellow rails. The root sits at the waterline under the middle of the wedge.
/// </summary>
public static class RampModel
{
    public const float Width = 6f;
    public const float Length = 8f;
    public const float Height = 2.5f;

    private const int Stripes = 8;
    private const float Draft = 0.3f;

    public static GameObject Build(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Ramp", parent, art.Mesh("ramp", Wedge));

    private static ShapeBuilder Wedge(ShapeBuilder b)
    {
        var side = Color.FromHex("#1E88E5");
        var orange = Color.FromHex("#FF7A1A");
        float half = Width / 2;
        // One block per stripe, so each stripe gets its own flat colour on the slope.
        for (int i = 0; i < Stripes; i++)
        {
            float z0 = -Length / 2 + Length * i / Stripes, z1 = -Length / 2 + Length * (i + 1) / Stripes;
            float y0 = Height * i / Stripes, y1 = Height * (i + 1) / Stripes;
            b.Block(
            [
                new(-half, -Draft, z0), new(half, -Draft, z0), new(half, -Draft, z1), new(-half, -Draft, z1),
                new(-half, y0, z0), new(half, y0, z0), new(half, y1, z1), new(-half, y1, z1),
            ], side, i % 2 == 0 ? orange : ArtColors.Snow);
        }
        var rail = ArtColors.LampYellow;
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Beam(new Vector3(x * (half + 0.08f), 0.1f, -Length / 2), new Vector3(x * (half + 0.08f), Height + 0.1f, Length / 2), 0.18f, 0.2f, rail);
        return b;
    }
}
