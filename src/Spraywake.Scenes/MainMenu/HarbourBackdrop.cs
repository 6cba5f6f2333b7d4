/*
 * Dresses the main menu's scene with fixed scenery placed about the world's origin. Build sets the
 * fog and the daylight first, then hangs the models under one "Harbour" node: pier, boathouse,
 * lighthouse and rocks at set spots, buoys along an arc, and the islands and hills from the two
 * tables through Set.
 */
using System.Numerics;
using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The harbour round the showcase on a bright day: the shore with its boathouse and pier on one side,
/// the lighthouse on its rock, buoys marking the channel, and islands and hills all round the
/// horizon, since the camera circles. Everything stands clear of the camera's circle.
/// </summary>
internal static class HarbourBackdrop
{
    /// <summary>
    /// Measured from the origin, the islands stand about 76 to 125 units out and the hills about
    /// 134 to 192, so the hills form the ring behind. Moving an entry inwards can bring it into the
    /// camera's way.
    /// </summary>
    private static readonly (Vector3 At, float Yaw, float Scale, int Variant)[] Islands =
    [
        (new(-70, 0, 30), 20, 1.1f, 0), (new(55, 0, 80), 140, 0.9f, 1), (new(95, 0, -10), 75, 1.2f, 2),
        (new(-30, 0, 110), 200, 1f, 1), (new(20, 0, -95), 300, 0.8f, 0), (new(-110, 0, -60), 45, 1.3f, 2),
    ];

    private static readonly (Vector3 At, float Yaw, float Scale, int Variant)[] Hills =
    [
        (new(-60, 0, -120), 0, 1.6f, 0), (new(-150, 0, 20), 80, 1.8f, 1), (new(120, 0, -110), 160, 1.5f, 1),
        (new(160, 0, 70), 240, 1.7f, 0), (new(40, 0, 170), 300, 1.9f, 1), (new(-120, 0, 150), 20, 1.6f, 0),
    ];

    public static void Build(Scene scene, ArtCache art)
    {
        scene.Environment.FogStart = 120f;
        scene.Environment.FogEnd = 650f;
        // Apply returns the sun unaimed, so its direction has to be set here.
        SceneLook.Apply(scene, night: false).transform.EulerAngles = new Vector3(42f, 150f, 0f);

        var shore = Parts.Node(art, "Harbour", null);
        var pier = HarbourModels.Pier(art, shore.Transform);
        pier.Transform.Position = new Vector3(-21f, 0f, -26f);
        var boathouse = HarbourModels.Boathouse(art, shore.Transform);
        boathouse.Transform.Position = new Vector3(-21f, 0f, -44f);
        boathouse.Transform.EulerAngles = new Vector3(0f, 0f, 0f);
        var lighthouse = HarbourModels.Lighthouse(art, shore.Transform, night: false);
        lighthouse.Transform.Position = new Vector3(-42f, 0f, 62f);
        var rocks = ShoreModels.BeachRocks(art, shore.Transform);
        // Five units nearer the origin than the lighthouse on both x and z, so the rocks lie at
        // its foot on the side facing the showcase.
        rocks.Transform.Position = new Vector3(-37f, 0f, 57f);

        for (int i = 0; i < 4; i++)
        {
            var buoy = HazardModels.Buoy(art, shore.Transform, night: false);
            // The angles run from 27 degrees in steps of 39.6, to 145.8 for the fourth buoy, so
            // all four stand on the positive z side, 19 units from the origin.
            float angle = MathF.PI * (0.15f + 0.22f * i);
            buoy.Transform.Position = new Vector3(MathF.Cos(angle) * 19f, 0f, MathF.Sin(angle) * 19f);
        }

        foreach (var (at, yaw, scale, variant) in Islands)
        {
            var island = ShoreModels.Island(art, shore.Transform, variant);
            Set(island.Transform, at, yaw, scale);
            var palm = ShoreModels.PalmTree(art, island.Transform);
            // Palm and hut are children of the island, so its yaw and scale carry them: a height
            // of 1.2 becomes 1.08 on an island scaled 0.9.
            palm.Transform.LocalPosition = new Vector3(2f, 1.2f, -1f);
            palm.Transform.LocalEulerAngles = new Vector3(0f, 40f * variant, 0f);
            if (variant == 1)
                ShoreModels.Hut(art, island.Transform).Transform.LocalPosition = new Vector3(-4f, 0.9f, 3f);
        }
        foreach (var (at, yaw, scale, variant) in Hills)
            Set(ShoreModels.Hill(art, shore.Transform, variant).Transform, at, yaw, scale);
    }

    private static void Set(Engine.SceneGraph.Transform transform, Vector3 at, float yaw, float scale)
    {
        transform.Position = at;
        transform.EulerAngles = new Vector3(0f, yaw, 0f);
        transform.LocalScale = new Vector3(scale);
    }
}
