namespace Spraywake.Scenes.Courses;

/// <summary>The numbers every course is laid out to, in metres and metres per second.</summary>
public static class CourseRules
{
    /// <summary>The pace boat's speed along the path.</summary>
    public const float PaceSpeed = 15f;

    /// <summary>The pace boat's speed while a speed-up lasts.</summary>
    public const float SpeedUpSpeed = 22f;

    /// <summary>How long a speed-up lasts, in seconds.</summary>
    public const float SpeedUpSeconds = 9f;

    /// <summary>The slowest sideways speed the craft's steering reaches.</summary>
    public const float SteeringSpeed = 8f;

    /// <summary>Everything a rider must reach lies within this far of the path's centre line.</summary>
    public const float Reach = 8f;

    /// <summary>A rider farther than this from the pace boat fails the level.</summary>
    public const float StrayLimit = 18f;

    /// <summary>Half the width of water kept clear of scenery: the stray limit and a margin.</summary>
    public const float CorridorHalfWidth = 20f;

    /// <summary>The narrowest way hazards may leave through the reach.</summary>
    public const float HazardGap = 5f;

    /// <summary>The finish gate stands this far before the path's end, so the craft crosses it while the pace boat still moves.</summary>
    public const float FinishLead = 12f;

    /// <summary>The spawn marker sits this far behind the start of the path, clear of the pace boat.</summary>
    public const float SpawnBehind = 6f;

    /// <summary>Height of a coin's middle over open water.</summary>
    public const float CoinHeight = 1.2f;

    /// <summary>No row of hazards reaches farther from the centre line than this.</summary>
    public const float HazardRowEdge = 8.5f;

    /// <summary>Rival lanes keep outside the hazards and inside the finish gate's towers.</summary>
    public const float RivalLaneMin = 10f;

    public const float RivalLaneMax = 12f;
}
