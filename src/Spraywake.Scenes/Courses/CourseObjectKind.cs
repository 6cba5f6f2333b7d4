namespace Spraywake.Scenes.Courses;

/// <summary>Every kind of object a course puts on the water.</summary>
public enum CourseObjectKind
{
    Ring,
    Coin,
    Ramp,
    SpeedUp,
    ReverseControl,
    Buoy,
    Barrel,
    Rocks,
    /// <summary>The pickup that sends a barrier boat away.</summary>
    DestroyPickup,
    BarrierBoat,
    Fountain,
    FinishGate,
}
