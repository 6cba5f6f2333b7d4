using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The few shapes only the race needs beside the kit's models: a glowing burst ring for taken
/// pickups, the pickup that clears a barrier boat, the ramp's collision wedge, the jet impeller
/// that turns under a racing craft, the finish tape and a fountain's basin.
/// </summary>
public static class RaceModels
{
    private static readonly Color Crimson = Color.FromHex("#FF3B3B");
    private static readonly Color Stone = Color.FromHex("#D9D2C3");
    private static readonly Color Spout = Color.FromHex("#2F86D6");

    public const string FinishTapeName = "Finish Tape";

    /// <summary>A flat glowing ring lying on the water, 2 m across; hidden until shown.</summary>
    public static GameObject Burst(ArtCache art, Transform parent, Color color)
    {
        var burst = Parts.Mesh(art, "Burst", parent, art.Mesh("race/burst", b =>
        {
            b.Lathe([new(0.7f, -0.03f), new(1.1f, -0.03f), new(1.1f, 0.03f), new(0.7f, 0.03f), new(0.7f, -0.03f)], 16, Color.White);
            return b;
        }), art.Glow(color), new Vector3(0, 0.3f, 0));
        burst.SetActive(false);
        return burst;
    }

    /// <summary>A glowing red pad under a spinning crimson star: ride through it to clear a moored boat away.</summary>
    public static GameObject ClearPickup(ArtCache art, Transform parent)
    {
        var root = Parts.Node(art, "Clear Pickup", parent);
        Parts.Mesh(art, "Pad", root.Transform, art.Mesh("pickup/pad", b =>
        {
            b.Lathe([new(0.9f, 0), new(1.5f, 0), new(1.5f, 0.06f), new(0.9f, 0.06f), new(0.9f, 0)], 10, Color.White);
            return b;
        }), art.Glow(Crimson), new Vector3(0, 0.02f, 0));
        var star = Parts.Mesh(art, PickupModels.SymbolPart, root.Transform, art.Mesh("pickup/clear", b =>
        {
            b.Prism(ShapeBuilder.StarOutline(5, 0.85f, 0.38f), -0.12f, 0.12f, Crimson, ArtColors.Snow);
            return b;
        }), art.Brightened(new Color(0.35f, 0.05f, 0.05f)), new Vector3(0, 1.4f, 0));
        star.AddComponent<ContinuousRotation>().DegreesPerSecond = 120f;
        return root;
    }

    /// <summary>
    /// The ramp's solid volume: its slope carried on below the water, so a craft meets the slope
    /// and rides up it instead of striking the wedge's front edge.
    /// </summary>
    public static Mesh RampWedge()
    {
        float half = RampModel.Width / 2f, low = -1.5f;
        float slope = RampModel.Height / RampModel.Length;
        float front = -RampModel.Length / 2f + low / slope;
        float back = RampModel.Length / 2f;
        return new Mesh("ramp/wedge")
        {
            Vertices =
            [
                new(-half, low, front), new(half, low, front),
                new(-half, low, back), new(half, low, back),
                new(-half, RampModel.Height, back), new(half, RampModel.Height, back),
            ],
        };
    }

    /// <summary>A small three-bladed impeller under the stern; it spins while the craft races.</summary>
    public static GameObject Impeller(ArtCache art, Transform parent, Vector3 position) =>
        Parts.Mesh(art, "Impeller", parent, art.Mesh("race/impeller", b =>
        {
            for (int blade = 0; blade < 3; blade++)
                using (b.Place(Vector3.Zero, new Vector3(0, 0, blade * 120f)))
                    b.Beam(Vector3.Zero, new Vector3(0, 0.16f, 0), 0.1f, 0.025f, ArtColors.Charcoal);
            b.Cylinder(new Vector3(0, 0, -0.04f), 0.04f, 0.04f, 0.08f, 6, ArtColors.Rock);
            return b;
        }), position: position);

    /// <summary>A red and white tape across the finish gate at a rider's chest height.</summary>
    public static GameObject FinishTape(ArtCache art, Transform parent) =>
        Parts.Mesh(art, FinishTapeName, parent, art.Mesh("race/finish-tape", b =>
        {
            const int pieces = 13;
            float width = FinishGateModel.Span / pieces;
            for (int i = 0; i < pieces; i++)
                b.Box(new Vector3(-FinishGateModel.Span / 2 + width * (i + 0.5f), 1.9f, 0), new Vector3(width, 0.22f, 0.06f), i % 2 == 0 ? Crimson : ArtColors.Snow);
            return b;
        }));

    /// <summary>A floating stone basin with a blue spout, out of which a fountain plays.</summary>
    public static GameObject FountainBasin(ArtCache art, Transform parent) =>
        Parts.Mesh(art, "Fountain Basin", parent, art.Mesh("race/fountain-basin", b =>
        {
            b.Lathe([new(0, -0.3f), new(1.6f, -0.3f), new(1.7f, 0.35f), new(1.35f, 0.4f), new(1.3f, 0.2f), new(0, 0.2f)], 12, Stone);
            b.Cylinder(new Vector3(0, 0.2f, 0), 0.35f, 0.22f, 0.7f, 8, Spout);
            return b;
        }));
}
