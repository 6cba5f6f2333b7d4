using System.Globalization;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.Autopilot;

/// <summary>One race the autopilot rode, as the HUD showed it at the end and the result dialog named it, with what its course asks.</summary>
public sealed record LevelReport(int Level, LevelResult Result, int Checkpoints, int Target, int Coins, string TimeLeft, bool Revived,
    CourseMeasures Course)
{
    public bool Complete => Result == LevelResult.Complete;

    /// <summary>"Level 7: complete, checkpoints 8/8, coins 23, time left 0:41; line 3.8 m off centre, a decision every 3.1 s, 1.2 hazards a minute".</summary>
    public override string ToString()
    {
        string result = Result switch
        {
            LevelResult.Complete => "complete",
            LevelResult.Failed => "failed",
            LevelResult.TimeUp => "time up",
            _ => "lost",
        };
        string line = string.Create(CultureInfo.InvariantCulture,
            $"Level {Level}: {result}, checkpoints {Checkpoints}/{Target}, coins {Coins}, time left {TimeLeft}");
        return (Revived ? line + ", after more time" : line) + "; " + Course;
    }
}
