using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>Starts the race clock at "GO" with the level's time; levels 11–20 repeat the times of 1–10.</summary>
public class RaceClock : Component
{
    public Countdown countdown = null!;

    /// <summary>A practice start in place of the level's time; null keeps the level's.</summary>
    public float? startSeconds;

    /// <summary>The seconds the clock starts with at "GO".</summary>
    public float Seconds => startSeconds ?? LevelConstants.levelTime[(GameConstants.levelNo - 1) % LevelConstants.levelTime.Length];

    protected override void LateUpdate()
    {
        // "GO" is given by a routine, and routines run after Update: looking here catches it in the
        // same frame, after the clock's own step, so the first frame is counted once.
        if (!countdown.countStartCheck)
            return;
        countdown.startTimer(Seconds);
        Enabled = false;
    }
}
