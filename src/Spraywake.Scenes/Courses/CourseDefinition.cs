using System.Numerics;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// One level's course as data. The path runs through <see cref="PathPoints"/> (X and Z on the
/// water); course objects are placed by distance along it and offset to its right, and
/// <see cref="CourseLayout"/> turns them into world positions. Spawn, crowd stand and scenery are
/// already in world space.
/// </summary>
public sealed class CourseDefinition
{
    public required int Level { get; init; }

    /// <summary>The pace boat's path: control points on the water plane (X, Z), start first.</summary>
    public required IReadOnlyList<Vector2> PathPoints { get; init; }

    public required Placement Spawn { get; init; }

    /// <summary>
    /// The course's single objects, each of its kind: rings, ramps, pickups, hazards, fountains
    /// and any other. Within a kind they come in the order the path meets them.
    /// </summary>
    public required IReadOnlyList<CourseObject> Objects { get; init; }

    /// <summary>Rows of coins; the layout turns them into one coin object each.</summary>
    public required IReadOnlyList<CoinLine> CoinLines { get; init; }

    public BarrierBoats? Barrier { get; init; }

    /// <summary>The lateral offsets of the rival craft's lanes, one per rival.</summary>
    public required IReadOnlyList<float> RivalLanes { get; init; }

    /// <summary>The finish gate's distance along the path, a little before its end.</summary>
    public required float FinishDistance { get; init; }

    /// <summary>The crowd stand beside the finish, facing the course.</summary>
    public required Placement CrowdStand { get; init; }

    public required IReadOnlyList<SceneryPlacement> Scenery { get; init; }

    /// <summary>
    /// The line a rider takes to pass every ring, collect every coin, take the speed-ups and ramps
    /// and miss the hazards: offsets at distances, straight between them.
    /// </summary>
    public required IReadOnlyList<CourseMark> RacingLine { get; init; }

    public required CourseCamera Camera { get; init; }

    /// <summary>Odd levels race by day, even ones by night.</summary>
    public bool IsNight => Level % 2 == 0;

    public string Objective => LevelConstants.levelObjective[Level - 1];

    public IEnumerable<CourseObject> OfKind(CourseObjectKind kind) => Objects.Where(o => o.Kind == kind);

    public int CheckpointTarget => LevelConstants.levelCheckPoints[Level - 1];

    /// <summary>The level's clock in seconds; levels 11 to 20 repeat the times of 1 to 10.</summary>
    public int LevelSeconds => LevelConstants.levelTime[(Level - 1) % LevelConstants.levelTime.Length];
}
