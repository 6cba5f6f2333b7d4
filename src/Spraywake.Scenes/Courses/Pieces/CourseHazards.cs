using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.Courses;

/// <summary>The solid things that wreck a craft that hits them: buoys, drums, rocks and the moored barrier boats.</summary>
internal static class CourseHazards
{
    private static readonly Color MooredPaint = Color.FromHex("#FF9A8A");

    public static GameObject Buoy(CourseSite site) => Afloat(site, post => HazardModels.Buoy(site.Art, post, site.Night));

    public static GameObject Barrel(CourseSite site) => Afloat(site, post => HazardModels.Barrel(site.Art, post));

    public static GameObject Rocks(CourseSite site) => Set(site, HazardModels.Rocks(site.Art, site.Course, site.Placed.Index % 3));

    /// <summary>A standing capsule round a floating hazard, <paramref name="radius"/> metres across the middle.</summary>
    public static Func<CourseSite, GameObject, GameObject> Post(float radius) => (_, hazard) =>
    {
        var capsule = hazard.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = 3f;
        capsule.Center = new Vector3(0f, 0.5f, 0f);
        return hazard;
    };

    public static GameObject RocksVolume(CourseSite site, GameObject rocks)
    {
        var sphere = rocks.AddComponent<SphereCollider>();
        sphere.Radius = 1.9f;
        sphere.Center = new Vector3(0.6f, 0.3f, -0.3f);
        return rocks;
    }

    /// <summary>
    /// A moored boat: the pace boat's shape in its own paint, so no one takes it for the one to
    /// follow. It rides the waves on a still post that carries its hull, as a buoy does.
    /// </summary>
    public static GameObject BarrierBoat(CourseSite site)
    {
        var post = site.Art.Scene.CreateGameObject($"Barrier Boat {site.Placed.Index + 1}", site.Course);
        post.Transform.Position = site.Placed.Position;
        post.Transform.EulerAngles = new Vector3(0f, site.Placed.Yaw, 0f);
        var boat = PaceBoatModel.Build(site.Art, post.Transform);
        foreach (var renderer in boat.GetComponentsInChildren<MeshRenderer>())
            renderer.Material = site.Art.Tinted(MooredPaint);
        boat.AddComponent<WaveRider>().Reach = 2f;
        return post;
    }

    public static GameObject BarrierHull(CourseSite site, GameObject boat)
    {
        var box = boat.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f * CourseFootprint.BarrierBoatHalfBeam, 2.4f, 2f * CourseFootprint.BarrierBoatHalfLength - 0.4f);
        box.Center = new Vector3(0f, 0.6f, 0f);
        return boat;
    }

    /// <summary>The boat joins the row the clearing pickup and the pace boat know.</summary>
    public static void Moor(CourseSite site, GameObject hull, GameObject boat) => site.BarrierBoats.Add(boat);

    /// <summary>
    /// A floating hazard: its model rides the waves on a still, unturned post that carries the
    /// collider, so the physics never has to move it and a crash happens where the hazard floats.
    /// The model takes the turn, so the waves' bobbing leaves it exactly over the post.
    /// </summary>
    private static GameObject Afloat(CourseSite site, Func<Transform, GameObject> model)
    {
        var placed = site.Placed;
        var post = site.Art.Scene.CreateGameObject(NameOf(placed), site.Course);
        post.Transform.Position = placed.Position;
        var floating = model(post.Transform);
        floating.Transform.EulerAngles = new Vector3(0f, TurnOf(placed), 0f);
        floating.AddComponent<WaveRider>().Reach = 0.6f;
        return post;
    }

    private static GameObject Set(CourseSite site, GameObject hazard)
    {
        var placed = site.Placed;
        hazard.Name = NameOf(placed);
        hazard.Transform.Position = placed.Position;
        hazard.Transform.EulerAngles = new Vector3(0f, TurnOf(placed), 0f);
        return hazard;
    }

    private static string NameOf(PlacedObject placed) => $"{placed.Kind.Name} {placed.Index + 1}";

    // Each one a little turned from the last, so a row of them does not look stamped.
    private static float TurnOf(PlacedObject placed) => placed.Yaw + 37f * placed.Index;
}
