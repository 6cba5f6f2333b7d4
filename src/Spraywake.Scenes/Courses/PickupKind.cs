namespace Spraywake.Scenes.Courses;

/// <summary>The floating power-ups a craft takes by riding through them.</summary>
public enum PickupKind
{
    SpeedUp,
    ReverseControl,
}
