using System.Globalization;

namespace Spraywake.Scenes.Autopilot;

/// <summary>One race the autopilot rode, as the HUD showed it at the end and the result dialog named it.</summary>
public sealed record LevelReport(int Level, LevelResult Result, int Checkpoints, int Target, int Coins, string TimeLeft, bool Revived)
{
    public bool Complete => Result == LevelResult.Complete;

    /// <summary>"Level 7: complete, checkpoints 8/8, coins 23, time left 0:41".</summary>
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
        return Revived ? line + ", after more time" : line;
    }
}
