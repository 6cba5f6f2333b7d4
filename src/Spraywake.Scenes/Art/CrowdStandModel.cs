using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// Bleachers with a striped awning and a crowd: each fan is its own child ("Fan 1", ...) with
/// its pivot at the feet, so it can jump and wave. The stand faces +Z (the seats look that way);
/// the root sits on the ground under the front edge's middle.
/// </summary>
public static class CrowdStandModel
{
    public const string FanPrefix = "Fan ";

    private const int Steps = 3;
    private const int PerStep = 4;
    private const int Fans = 10;
    private const float Width = 8f;
    private const float StepDepth = 1.1f;
    private const float StepRise = 0.6f;

    private static readonly Color[] Shirts =
    [
        Color.FromHex("#FF4F5E"), Color.FromHex("#FFD21F"), Color.FromHex("#2F6BFF"), Color.FromHex("#47D65A"), Color.FromHex("#E040FB"),
    ];
    private static readonly Color[] Skins = [Color.FromHex("#F2C6A0"), Color.FromHex("#C98E62"), Color.FromHex("#8D5A3B")];

    public static GameObject Build(ArtCache art, Transform? parent)
    {
        var root = Parts.Node(art, "Crowd Stand", parent);
        Parts.Mesh(art, "Stand", root.Transform, art.Mesh("crowd/stand", Stand));
        for (int fan = 0; fan < Fans; fan++)
        {
            // Four to a step from the front, the top step only half full.
            int step = fan / PerStep, seat = fan % PerStep;
            float x = -Width / 2 + Width * (seat + 0.5f + 0.25f * Noise.Signed(fan, 1)) / PerStep;
            var feet = new Vector3(x, StepRise * (step + 1), -StepDepth * (step + 0.5f));
            int shirt = (fan * 3 + step) % Shirts.Length, skin = fan % Skins.Length;
            Parts.Mesh(art, $"{FanPrefix}{fan + 1}", root.Transform, art.Mesh($"crowd/fan/{shirt}/{skin}", b => Fan(b, Shirts[shirt], Skins[skin])),
                position: feet, eulerDegrees: new Vector3(0, 20 * Noise.Signed(fan, 2), 0));
        }
        return root;
    }

    private static ShapeBuilder Stand(ShapeBuilder b)
    {
        var seat = Color.FromHex("#1FB7C9");
        for (int step = 0; step < Steps; step++)
            b.Box(new Vector3(0, StepRise * (step + 1) / 2, -StepDepth * (step + 0.5f)), new Vector3(Width, StepRise * (step + 1), StepDepth),
                Color.FromHex("#E9EEF2"), step % 2 == 0 ? seat : ArtColors.Snow);
        float back = -StepDepth * Steps;
        float top = StepRise * Steps + 2.6f;
        foreach (float x in (ReadOnlySpan<float>)[-Width / 2, Width / 2])
        {
            b.Beam(new Vector3(x, 0, back + 0.1f), new Vector3(x, top, back + 0.1f), 0.18f, 0.18f, ArtColors.Snow);
            b.Beam(new Vector3(x, 0, 0.1f), new Vector3(x, top - 0.6f, 0.1f), 0.15f, 0.15f, ArtColors.Snow);
        }
        // Awning in alternating stripes, sloping down toward the front.
        const int panels = 4;
        for (int i = 0; i < panels; i++)
        {
            float x0 = -Width / 2 - 0.2f + (Width + 0.4f) * i / panels, x1 = x0 + (Width + 0.4f) / panels;
            b.Block(
            [
                new(x0, top - 0.1f, back), new(x1, top - 0.1f, back), new(x1, top - 0.7f, 0.5f), new(x0, top - 0.7f, 0.5f),
                new(x0, top, back), new(x1, top, back), new(x1, top - 0.6f, 0.5f), new(x0, top - 0.6f, 0.5f),
            ], i % 2 == 0 ? Color.FromHex("#FF7A1A") : ArtColors.Snow);
        }
        return b;
    }

    private static ShapeBuilder Fan(ShapeBuilder b, Color shirt, Color skin)
    {
        b.TaperedBox(new Vector3(0, 0.3f, 0), new Vector3(0.34f, 0.6f, 0.22f), new Vector2(0.4f, 0.24f), shirt);
        b.Sphere(new Vector3(0, 0.76f, 0), 0.16f, 4, 2, skin);
        // Both arms up, cheering: each a thin spike from the shoulder to a raised fist.
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Block(
            [
                new(x * 0.12f, 0.5f, 0), new(x * 0.2f, 0.56f, 0), new(x * 0.2f, 0.56f, 0), new(x * 0.12f, 0.5f, 0),
                new(x * 0.3f, 1.0f, -0.05f), new(x * 0.4f, 1.0f, -0.05f), new(x * 0.4f, 1.0f, 0.05f), new(x * 0.3f, 1.0f, 0.05f),
            ], skin);
        return b;
    }
}
