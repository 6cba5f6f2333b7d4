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

    public static GameObject Buoy(CourseSite site) => Set(site, HazardModels.Buoy(site.Art, site.Course, site.Night));

    public static GameObject Barrel(CourseSite site) => Set(site, HazardModels.Barrel(site.Art, site.Course));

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

    /// <summary>A moored boat: the pace boat's shape in its own paint, so no one takes it for the one to follow.</summary>
    public static GameObject BarrierBoat(CourseSite site)
    {
        var boat = PaceBoatModel.Build(site.Art, site.Course);
        boat.Name = $"Barrier Boat {site.Placed.Index + 1}";
        boat.Transform.Position = site.Placed.Position;
        boat.Transform.EulerAngles = new Vector3(0f, site.Placed.Yaw, 0f);
        foreach (var renderer in boat.GetComponentsInChildren<MeshRenderer>())
            renderer.Material = site.Art.Tinted(MooredPaint);
        return boat;
    }

    public static GameObject BarrierHull(CourseSite site, GameObject boat)
    {
        var box = boat.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f * CourseFootprint.BarrierBoatHalfBeam, 2.4f, 2f * CourseFootprint.BarrierBoatHalfLength - 0.4f);
        box.Center = new Vector3(0f, 0.6f, 0f);
        return boat;
    }

    /// <summary>The boat rides the waves and joins the row the clearing pickup and the pace boat know.</summary>
    public static void Moor(CourseSite site, GameObject hull, GameObject boat)
    {
        boat.AddComponent<WaveRider>().Reach = 2f;
        site.BarrierBoats.Add(boat);
    }

    /// <summary>Buoys and drums ride the waves.</summary>
    public static void Bob(CourseSite site, GameObject post, GameObject hazard) => hazard.AddComponent<WaveRider>().Reach = 0.6f;

    private static GameObject Set(CourseSite site, GameObject hazard)
    {
        var placed = site.Placed;
        hazard.Name = $"{placed.Kind.Name} {placed.Index + 1}";
        hazard.Transform.Position = placed.Position;
        hazard.Transform.EulerAngles = new Vector3(0f, placed.Yaw + 37f * placed.Index, 0f);
        return hazard;
    }
}
