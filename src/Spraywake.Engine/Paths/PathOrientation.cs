namespace Spraywake.Engine.Paths;

/// <summary>How a <see cref="PathFollower"/> turns its object along the path.</summary>
public enum PathOrientation
{
    /// <summary>Leaves the rotation alone.</summary>
    None,
    /// <summary>Faces the direction of travel on the horizontal plane and stays upright.</summary>
    Yaw,
    /// <summary>Faces the direction of travel, climbs and dives included.</summary>
    Full,
}
