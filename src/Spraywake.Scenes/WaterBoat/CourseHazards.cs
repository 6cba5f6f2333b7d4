/*
 * Builds a course's solid obstacles under the given transform. Both methods make a model, tag and
 * place it, then put the collider on that same tagged object, so whatever is hit carries the death
 * tag itself. Buoys, barrels and moored boats also get a wave rider, while rocks stay fixed.
 */
using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>The solid things that wreck a craft that hits them, tagged "death": buoys, drums, rocks and the moored barrier boats.</summary>
internal static class CourseHazards
{
    public const string DeathTag = "death";

    private static readonly Color MooredPaint = Color.FromHex("#FF9A8A");

    /// <summary>
    /// Expects a buoy, barrel or rocks: another kind would take the rocks model yet float with a
    /// barrel's capsule.
    /// </summary>
    public static void Hazard(RaceContext race, Transform course, PlacedObject placed, bool night)
    {
        // Rocks cycle through three variants by index, so index 4 gives variant 1.
        var hazard = placed.Kind switch
        {
            CourseObjectKind.Buoy => HazardModels.Buoy(race.Art, course, night),
            CourseObjectKind.Barrel => HazardModels.Barrel(race.Art, course),
            _ => HazardModels.Rocks(race.Art, course, placed.Index % 3),
        };
        hazard.Name = $"{placed.Kind} {placed.Index + 1}";
        hazard.Tag = DeathTag;
        hazard.Transform.Position = placed.Position;
        // Each index adds 37 degrees, so neighbours of one kind face differently: yaw 10 at index
        // 2 gives 84.
        hazard.Transform.EulerAngles = new Vector3(0f, placed.Yaw + 37f * placed.Index, 0f);
        if (placed.Kind == CourseObjectKind.Rocks)
        {
            // The offset centre turns with the yaw set above.
            var sphere = hazard.AddComponent<SphereCollider>();
            sphere.Radius = 1.9f;
            sphere.Center = new Vector3(0.6f, 0.3f, -0.3f);
            return;
        }
        var capsule = hazard.AddComponent<CapsuleCollider>();
        capsule.Radius = placed.Kind == CourseObjectKind.Buoy ? 0.7f : 0.48f;
        capsule.Height = 3f;
        capsule.Center = new Vector3(0f, 0.5f, 0f);
        hazard.AddComponent<Motion.WaveRider>().Reach = 0.6f;
    }

    /// <summary>Boats moored across the course, left to right, each a solid hazard.</summary>
    public static GameObject[] BarrierBoats(RaceContext race, Transform course, IEnumerable<PlacedObject> boats)
    {
        // Nothing is sorted here: the left-to-right order is the caller's, and no boats gives an
        // empty array.
        var made = new List<GameObject>();
        foreach (var placed in boats)
        {
            var boat = PaceBoatModel.Build(race.Art, course);
            boat.Name = $"Barrier Boat {placed.Index + 1}";
            boat.Tag = DeathTag;
            boat.Transform.Position = placed.Position;
            boat.Transform.EulerAngles = new Vector3(0f, placed.Yaw, 0f);
            // The pace boat's shape in its own paint, so no one takes a moored boat for the one to follow.
            foreach (var renderer in boat.GetComponentsInChildren<MeshRenderer>())
                renderer.Material = race.Art.Tinted(MooredPaint);
            var box = boat.AddComponent<BoxCollider>();
            // The box ends 0.2 short of the footprint at bow and stern.
            box.Size = new Vector3(2f * CourseFootprint.BarrierBoatHalfBeam, 2.4f, 2f * CourseFootprint.BarrierBoatHalfLength - 0.4f);
            box.Center = new Vector3(0f, 0.6f, 0f);
            boat.AddComponent<Motion.WaveRider>().Reach = 2f;
            made.Add(boat);
        }
        return [.. made];
    }
}
