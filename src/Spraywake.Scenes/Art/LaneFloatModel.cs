using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art;

/// <summary>A lane float: a squat ball riding half out of the water, orange or white by turns. Centre at the waterline.</summary>
public static class LaneFloatModel
{
    private static readonly Color Orange = Color.FromHex("#FF7A1A");

    public const float Radius = 0.42f;

    /// <summary>The floats stay bright enough to read on the night's dark water.</summary>
    public static readonly Color NightGlow = new(0.35f, 0.22f, 0.08f, 1f);

    /// <summary>
    /// Adds one float at <paramref name="centre"/> to <paramref name="b"/>, so a row of them is one
    /// mesh; a <paramref name="coarse"/> one, for rows seen from afar, has a third of the faces.
    /// </summary>
    public static void Add(ShapeBuilder b, Vector3 centre, bool orange, bool coarse = false)
    {
        using (b.Place(centre, default, new Vector3(1f, 0.75f, 1f)))
            b.Sphere(Vector3.Zero, Radius, coarse ? 4 : 6, coarse ? 2 : 3, orange ? Orange : ArtColors.Snow);
    }
}
