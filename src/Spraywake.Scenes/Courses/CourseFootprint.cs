using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// The room each object takes on the water: a radius on the water plane and a height span
/// measured from the object's position, a little larger than its model.
/// </summary>
public static class CourseFootprint
{
    public static float Radius(CourseObjectKind kind) => kind switch
    {
        CourseObjectKind.Ring => CheckpointModels.Radius + 0.5f,
        CourseObjectKind.Coin => 0.5f,
        CourseObjectKind.Ramp => 5f,
        CourseObjectKind.SpeedUp or CourseObjectKind.ReverseControl or CourseObjectKind.DestroyPickup => 1.5f,
        CourseObjectKind.Buoy => 0.8f,
        CourseObjectKind.Barrel => 0.5f,
        CourseObjectKind.Rocks => 2.4f,
        CourseObjectKind.BarrierBoat => BarrierBoatHalfLength,
        CourseObjectKind.Fountain => 2.5f,
        CourseObjectKind.FinishGate => FinishGateModel.Span / 2f + 1.5f,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The lowest and highest points of the object, relative to its position.</summary>
    public static (float Bottom, float Top) Height(CourseObjectKind kind) => kind switch
    {
        CourseObjectKind.Coin => (-0.5f, 0.5f),
        CourseObjectKind.Ring => (0f, 2f * CheckpointModels.Radius + 1f),
        CourseObjectKind.Ramp => (0f, RampModel.Height),
        CourseObjectKind.Fountain => (0f, 8f),
        CourseObjectKind.FinishGate => (0f, FinishGateModel.Height + 3f),
        _ => (0f, 3f),
    };

    /// <summary>A barrier boat lies across the path: half its length sideways, half its beam along.</summary>
    public const float BarrierBoatHalfLength = 2.6f;

    public const float BarrierBoatHalfBeam = 1.2f;

    /// <summary>Half the width of the craft with its rider, for clearances.</summary>
    public const float CraftHalfWidth = 0.7f;

    public static float Radius(HazardKind kind) => Radius(kind.ObjectKind());

    /// <summary>Radius on the water of a scenery piece at its scale.</summary>
    public static float Radius(SceneryKind kind, float scale) => scale * kind switch
    {
        SceneryKind.Island => 13.5f,
        SceneryKind.Hill => 24f,
        SceneryKind.BeachRocks => 3f,
        SceneryKind.Hut => 2.6f,
        SceneryKind.PalmTree => 3f,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
