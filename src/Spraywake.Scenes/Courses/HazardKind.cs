namespace Spraywake.Scenes.Courses;

/// <summary>The solid things on the water that wreck a craft (tagged "death").</summary>
public enum HazardKind
{
    Buoy,
    Barrel,
    Rocks,
}
