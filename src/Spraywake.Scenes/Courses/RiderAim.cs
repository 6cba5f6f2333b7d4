namespace Spraywake.Scenes.Courses;

/// <summary>What a rider does with a kind of course object: the racing line and the autopilot follow it.</summary>
public enum RiderAim
{
    /// <summary>Ride through or over it.</summary>
    Take,

    /// <summary>Keep clear of it.</summary>
    Miss,

    /// <summary>It stands beside the course, out of the way.</summary>
    Beside,
}
