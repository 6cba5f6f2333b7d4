using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// A checkpoint ring standing on two floats across the course, facing ±Z, with two looks to
/// switch between (bright before it is passed, dim green after) and a glowing burst ring for the
/// moment of passing, hidden until shown. Built for the night, the bright look gives off light
/// of its own. The root sits at the waterline under the ring's middle.
/// </summary>
public static class CheckpointModels
{
    public const string ReadyLook = "Ready";
    public const string PassedLook = "Passed";

    /// <summary>The flat glowing ring to grow and fade when the checkpoint is passed; inactive until then.</summary>
    public const string BurstEffect = "Burst";

    public const float Radius = 3.2f;
    private const float Tube = 0.28f;
    private static readonly Vector3 Centre = new(0, Radius + 0.25f, 0);

    private static readonly Color ReadyA = Color.FromHex("#FFD21F");
    private static readonly Color ReadyB = Color.FromHex("#FF7A1A");
    private static readonly Color PassedA = Color.FromHex("#3FAE5A");
    private static readonly Color PassedB = Color.FromHex("#2A7D42");
    private static readonly Color BurstColor = Color.FromHex("#FFF3A0");
    private static readonly Color NightGlow = new(0.45f, 0.3f, 0.05f);

    // Past this the tube is a few pixels thick: three sides round it pass for six.
    private const float CoarseBeyond = 60f;

    public static GameObject Build(ArtCache art, Transform? parent, bool night)
    {
        var root = Parts.Node(art, "Checkpoint", parent);
        Parts.Mesh(art, "Floats", root.Transform, art.Mesh("checkpoint/floats", Floats));
        Parts.Mesh(art, ReadyLook, root.Transform, art.Mesh("checkpoint/ready", b => Ring(b, ReadyA, ReadyB, 6), CoarseBeyond, b => Ring(b, ReadyA, ReadyB, 3)),
            night ? art.Brightened(NightGlow) : null, Centre);
        Parts.Mesh(art, PassedLook, root.Transform, art.Mesh("checkpoint/passed", b => Ring(b, PassedA, PassedB, 6), CoarseBeyond, b => Ring(b, PassedA, PassedB, 3)), position: Centre)
            .SetActive(false);
        Parts.Mesh(art, BurstEffect, root.Transform, art.Mesh("checkpoint/burst", Burst), art.Glow(BurstColor), position: Centre)
            .SetActive(false);
        return root;
    }

    /// <summary>Shows the look for a passed (or not yet passed) checkpoint.</summary>
    public static void SetPassed(GameObject checkpoint, bool passed)
    {
        checkpoint.Transform.Find(ReadyLook)!.gameObject.SetActive(!passed);
        checkpoint.Transform.Find(PassedLook)!.gameObject.SetActive(passed);
    }

    private static ShapeBuilder Ring(ShapeBuilder b, Color a, Color c, int sides)
    {
        // Stripes two segments wide, like a candy ring.
        b.Torus(Radius, Tube, 24, sides, (segment, _) => segment / 2 % 2 == 0 ? a : c);
        return b;
    }

    private static ShapeBuilder Floats(ShapeBuilder b)
    {
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(new Vector3(x * Radius * 0.62f, -0.3f, 0), 0.55f, 0.45f, 0.75f, 8, ArtColors.Snow, ReadyB);
        return b;
    }

    private static ShapeBuilder Burst(ShapeBuilder b)
    {
        // A thin flat washer in the ring's plane, just outside the tube.
        using (b.Place(Vector3.Zero, new Vector3(90, 0, 0)))
            b.Lathe([new(Radius + 0.1f, -0.03f), new(Radius + 0.7f, -0.03f), new(Radius + 0.7f, 0.03f), new(Radius + 0.1f, 0.03f), new(Radius + 0.1f, -0.03f)],
                24, Color.White);
        return b;
    }
}
