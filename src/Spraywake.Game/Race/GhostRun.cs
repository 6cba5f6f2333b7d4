namespace Spraywake.Game.Race;

/// <summary>
/// A recorded run of a level: the craft and rider it was ridden with (1-based, as the session
/// numbers them) and the craft's poses from "GO" to the finish, in time order, never empty.
/// </summary>
public sealed class GhostRun
{
    public GhostRun(int craft, int rider, GhostPose[] poses)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(craft, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rider, 1);
        ArgumentOutOfRangeException.ThrowIfZero(poses.Length);
        Craft = craft;
        Rider = rider;
        Poses = poses;
    }

    public int Craft { get; }

    public int Rider { get; }

    public GhostPose[] Poses { get; }
}
