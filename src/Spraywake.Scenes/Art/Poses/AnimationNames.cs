namespace Spraywake.Scenes.Art.Poses;

/// <summary>The animator states and flags the race sets on riders and on the crowd, spelt as the race code spells them.</summary>
public static class AnimationNames
{
    /// <summary>State: sitting on the craft before the start.</summary>
    public const string Idle = "idol";

    /// <summary>State: riding the race.</summary>
    public const string Riding = "cycling";

    /// <summary>Flag: riding calmly.</summary>
    public const string SlowRun = "SlowRun";

    /// <summary>Flag: on a rider, thrown off the craft; on the crowd, the fans leap up startled.</summary>
    public const string Fell = "Fell";

    /// <summary>Flag: won the race.</summary>
    public const string Victory = "Victory";

    /// <summary>Flag: lost the race.</summary>
    public const string Defeat = "Defeat";

    /// <summary>Flag: the celebration after a win.</summary>
    public const string CeremonyVictory = "CeremonyVictory";
}
