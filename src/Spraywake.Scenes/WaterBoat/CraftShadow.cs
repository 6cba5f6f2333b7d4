using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// A soft dark patch on the water under the craft, so a jump reads as height: it lies on the
/// waves right below the hull, turned with the craft, and shrinks and fades as the craft climbs.
/// </summary>
public sealed class CraftShadow : Component
{
    /// <summary>How dark the patch is with the hull on the water.</summary>
    public const float Darkest = 0.5f;

    /// <summary>At this height over the water the patch is at its smallest and faintest, in metres.</summary>
    public const float FadeHeight = 8f;

    private const float SmallestScale = 0.45f;
    private const float FaintestShare = 0.2f;

    // Just over the waves so the sea does not cut into it.
    private const float Lift = 0.06f;

    /// <summary>The craft's body: the patch takes its place and heading.</summary>
    public Transform Craft { get; set; } = null!;

    /// <summary>The patch's own material, whose alpha is the shadow's darkness.</summary>
    public Material Shade { get; set; } = null!;

    /// <summary>How high the craft flies over the water under it, in metres (0 while afloat).</summary>
    public float Height { get; private set; }

    protected override void LateUpdate()
    {
        var at = Craft.Position;
        float surface = gameObject.Scene.Environment.Water?.HeightAt(at.X, at.Z, Runtime.Time.Elapsed) ?? 0f;
        Height = MathF.Max(0f, at.Y - surface);
        float high = MathF.Min(1f, Height / FadeHeight);
        transform.Position = new Vector3(at.X, surface + Lift, at.Z);
        transform.Rotation = Craft.Rotation;
        transform.LocalScale = new Vector3(1f - (1f - SmallestScale) * high);
        Shade.Color = Shade.Color.WithAlpha(Darkest * (1f - (1f - FaintestShare) * high));
    }

    /// <summary>The patch under <paramref name="craft"/>: three stacked ovals, darkest in the middle, longest along the hull (the craft body's own X runs along the course).</summary>
    public static CraftShadow Build(ArtCache art, Transform craft)
    {
        var mesh = art.Mesh("CraftShadow", shape =>
        {
            Span<Vector3> rim = stackalloc Vector3[20];
            foreach (var (share, y) in (ReadOnlySpan<(float, float)>)[(1f, 0f), (0.78f, 0.01f), (0.55f, 0.02f)])
            {
                for (int i = 0; i < rim.Length; i++)
                {
                    float a = MathF.Tau * i / rim.Length;
                    rim[i] = new Vector3(MathF.Cos(a) * 1.75f * share, y, MathF.Sin(a) * 0.8f * share);
                }
                shape.Polygon(rim, Vector3.UnitY, Color.Black.WithAlpha(0.4f));
            }
            return shape;
        });
        var shade = new Material("CraftShadow", ShaderKind.Lit, Color.Black.WithAlpha(Darkest));
        var patch = Parts.Mesh(art, "CraftShadow", null, mesh, shade);
        var shadow = patch.AddComponent<CraftShadow>();
        shadow.Craft = craft;
        shadow.Shade = shade;
        return shadow;
    }
}
