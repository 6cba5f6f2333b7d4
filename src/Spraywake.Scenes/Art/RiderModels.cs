/*
 * Builds a rider as a tree of jointed objects and returns the root for the caller to rename or
 * place. Build walks the joint list, hangs each object on its parent and asks the art cache for
 * the body part's mesh; BodyPart supplies the shape, handing the torso and head to their own
 * methods. Shapes are drawn in the joint's own space with the pivot at the origin, so turning a
 * joint swings its part about that point. A style changes colours and headgear, while the skeleton
 * is the same for all riders.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The rider figure: one object per joint of <see cref="RiderJoints"/>, each drawing its own body
/// part, built in the seated riding pose. The root goes on a craft's seat anchor, facing +Z.
/// </summary>
public static class RiderModels
{

    /// <summary>One of the player's four riders, 0 to 3 (the rider number less one).</summary>
    public static GameObject Build(ArtCache art, Transform? parent, int index) => Build(art, parent, RiderStyle.Player[index]);

    /// <summary>A rival's rider, 0 to <see cref="RiderStyle.Rivals"/> less one.</summary>
    public static GameObject BuildRival(ArtCache art, Transform? parent, int rivalIndex) => Build(art, parent, RiderStyle.Rivals[rivalIndex]);

    public static GameObject Build(ArtCache art, Transform? parent, RiderStyle style)
    {
        var root = Parts.Node(art, style.Name, parent);
        var joints = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var joint in RiderJoints.All)
        {
            // The parent is looked up among joints already made, so a child listed before its
            // parent would throw here.
            var jointParent = joint.Parent is null ? root.Transform : joints[joint.Parent];
            // Left and right limbs are mirror images about their own axis, so they share a mesh.
            string part = joint.Name.TrimEnd('L', 'R');
            // ArmL and ArmR of Coral both ask for rider/Coral/Arm, while Hips, Torso and Head have
            // no capital L or R to trim. The style name is in the key because the colours are
            // baked into the mesh, so styles that look different need different names.
            var mesh = art.Mesh($"rider/{style.Name}/{part}", b => BodyPart(b, style, part));
            joints[joint.Name] = Parts.Mesh(art, joint.Name, jointParent, mesh, position: joint.Pivot, eulerDegrees: joint.Seated).Transform;
        }
        return root;
    }

    /// <summary>
    /// Limbs run from the pivot down to minus their length, where the next joint's pivot sits, so
    /// the lengths must stay those of RiderJoints. A new joint needs a case here under its trimmed
    /// name.
    /// </summary>
    private static ShapeBuilder BodyPart(ShapeBuilder b, RiderStyle s, string part)
    {
        switch (part)
        {
            case RiderJoints.Hips:
                b.TaperedBox(Vector3.Zero, new Vector3(0.34f, 0.18f, 0.24f), new Vector2(0.32f, 0.22f), s.Suit);
                // The belt is 0.01 wider and deeper than the hips so it shows around them, at the
                // height where the torso pivots.
                b.Box(new Vector3(0, 0.07f, 0), new Vector3(0.35f, 0.05f, 0.25f), s.SuitAccent);
                break;
            case RiderJoints.Torso:
                Torso(b, s);
                break;
            case RiderJoints.Head:
                Head(b, s);
                break;
            case "Arm":
                // The four segments run from the elbow cap upward; segment 2, from y -0.12 to the
                // shoulder at 0, is the accent band.
                b.Lathe([new(0, -RiderJoints.UpperArmLength), new(0.05f, -RiderJoints.UpperArmLength), new(0.056f, -0.12f), new(0.065f, 0), new(0, 0.02f)], 6,
                    (segment, _) => segment == 2 ? s.SuitAccent : s.Suit);
                break;
            case "Forearm":
                b.Cylinder(new Vector3(0, -RiderJoints.ForearmLength, 0), 0.045f, 0.052f, RiderJoints.ForearmLength, 6, s.Suit);
                b.Box(new Vector3(0, -RiderJoints.ForearmLength - 0.04f, 0.01f), new Vector3(0.075f, 0.1f, 0.09f), s.SuitAccent);
                break;
            case "Leg":
                // The base is the knee end, so the first radius is the thin one. The extra 0.02 of
                // height carries the thigh above its pivot into the hips, covering the joint as it
                // bends.
                b.Cylinder(new Vector3(0, -RiderJoints.ThighLength, 0), 0.068f, 0.085f, RiderJoints.ThighLength + 0.02f, 6, s.Suit);
                break;
            case "Shin":
                b.Cylinder(new Vector3(0, -RiderJoints.ShinLength, 0), 0.05f, 0.062f, RiderJoints.ShinLength, 6, s.Suit);
                b.TaperedBox(new Vector3(0, -RiderJoints.ShinLength - 0.03f, 0.05f), new Vector3(0.11f, 0.1f, 0.24f), new Vector2(0.1f, 0.16f), ArtColors.Charcoal, s.SuitAccent);
                break;
            default:
                throw new ArgumentException($"No body part '{part}'.", nameof(part));
        }
        return b;
    }

    private static void Torso(ShapeBuilder b, RiderStyle s)
    {
        // A chest flattened front to back, a life vest over it and the neck.
        using (b.Place(Vector3.Zero, scale: new Vector3(1, 1, 0.62f)))
        {
            // Turning the eight sectors by half of their 45 degrees puts flat faces, not edges, to
            // the front, back and sides.
            b.Lathe([new(0, 0), new(0.15f, 0), new(0.17f, 0.22f), new(0.2f, 0.4f), new(0.13f, 0.5f), new(0, 0.5f)], 8, s.Suit, phaseDegrees: 22.5f);
            b.Lathe([new(0, 0.08f), new(0.18f, 0.08f), new(0.2f, 0.25f), new(0.215f, 0.38f), new(0.15f, 0.45f), new(0, 0.45f)], 8,
                (segment, _) => segment == 2 ? s.SuitAccent : s.Vest, phaseDegrees: 22.5f);
        }
        // Placed outside the flattening scope so the neck stays round; it spans y 0.44 to 0.54,
        // across the head's pivot at 0.5.
        b.Cylinder(new Vector3(0, 0.44f, 0.01f), 0.05f, 0.05f, 0.1f, 6, s.Skin);
    }

    private static void Head(ShapeBuilder b, RiderStyle s)
    {
        // A stripe over the crown from the brow to the back: the sectors facing +Z and -Z.
        Color Shell(int _, int sector) => sector is 2 or 6 ? s.HelmetStripe : s.Helmet;
        if (s.Kind == HelmetKind.FullFace)
        {
            // With a phase of -22.5, sector s is centred on 45 × s degrees: sector 2 at 90 faces
            // +Z and sector 6 at 270 faces -Z. Shell's stripe relies on this phase and on eight
            // sectors.
            using (b.Place(new Vector3(0, 0.14f, -0.005f), scale: new Vector3(1, 1.05f, 1.08f)))
                b.Sphere(Vector3.Zero, 0.14f, 8, 6, Shell, phaseDegrees: -22.5f);
            // The visor's back corners lie inside the shell and its front ones just beyond it, so
            // the glass stands out.
            b.Block(
            [
                new(-0.1f, 0.1f, 0.1f), new(0.1f, 0.1f, 0.1f), new(0.09f, 0.1f, 0.158f), new(-0.09f, 0.1f, 0.158f),
                new(-0.1f, 0.19f, 0.11f), new(0.1f, 0.19f, 0.11f), new(0.09f, 0.18f, 0.15f), new(-0.09f, 0.18f, 0.15f),
            ], ArtColors.Glass);
        }
        else
        {
            b.Sphere(new Vector3(0, 0.13f, 0.01f), 0.115f, 8, 5, s.Skin);
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(x * 0.042f, 0.15f, 0.115f), new Vector3(0.028f, 0.04f, 0.02f), ArtColors.Charcoal);
            // Needs the same sectors and phase as the full-face shell, since Shell picks the
            // stripe here too.
            using (b.Place(new Vector3(0, 0, -0.01f)))
                b.Lathe([new(0, 0.1f), new(0.132f, 0.1f), new(0.128f, 0.19f), new(0.08f, 0.26f), new(0, 0.275f)], 8, Shell, phaseDegrees: -22.5f);
            // Peak is read only for open helmets; Crest below applies to both kinds.
            if (s.Peak)
                b.TaperedBox(new Vector3(0, 0.11f, 0.14f), new Vector3(0.22f, 0.02f, 0.1f), new Vector2(0.2f, 0.08f), s.HelmetStripe);
        }
        if (s.Crest)
            b.Block(
            [
                new(-0.015f, 0.2f, -0.12f), new(0.015f, 0.2f, -0.12f), new(0.015f, 0.26f, 0.08f), new(-0.015f, 0.26f, 0.08f),
                new(-0.012f, 0.28f, -0.14f), new(0.012f, 0.28f, -0.14f), new(0.012f, 0.31f, 0.02f), new(-0.012f, 0.31f, 0.02f),
            ], s.HelmetStripe);
    }
}
