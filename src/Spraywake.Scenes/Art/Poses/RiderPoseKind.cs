namespace Spraywake.Scenes.Art.Poses;

/// <summary>What a rider is doing, as <see cref="RiderPose.Choose"/> reads it off the animator.</summary>
public enum RiderPoseKind
{
    /// <summary>Sitting relaxed with hands on the grips.</summary>
    Seated,

    /// <summary>Leaning into the ride, knees taking the bounce.</summary>
    Riding,

    /// <summary>Riding calmly: less lean and bounce.</summary>
    SlowRiding,

    /// <summary>Slumped, head down, hands on the knees.</summary>
    Defeat,

    /// <summary>Upright with one fist raised.</summary>
    Victory,

    /// <summary>Both arms up, cheering.</summary>
    Ceremony,

    /// <summary>Thrown off balance: arms up, body flung back.</summary>
    Fell,
}
