/*
 * Holds static lookup tables and computes nothing, so a reader subtracts 1 from the level number
 * and indexes a table directly. Table lengths differ, so the valid levels depend on the table.
 * Level 0, which GameConstants.ResetAllStatic leaves behind, would give index −1 and throw. The
 * arrays are readonly only as references: writing to an element changes it for the rest of the
 * run.
 */
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Core;

/// <summary>The fixed per-level data, indexed by level number − 1.</summary>
public class LevelConstants : Component
{
    public const int LevelCount = 20;

    /// <summary>
    /// One entry for each of the LevelCount levels; level 4 reads index 3, the ramps text.
    /// </summary>
    public static readonly string[] levelObjective =
    [
        "Collect coins and pass through checkpoints.",
        "Pass through Multiple Rings to complete the level.",
        "Collect coins and cross checkpoints for level completion.",
        "Hurry up! Jump over Ramps to collect coins.",
        "Cross Checkpoints, jump from ramps to collect coins.",
        "Cross checkpoints! Make balance on curvy path.",
        "Cross hurdles and Jump from ramps to collect coins.",
        "Go through curvy path to collect points.",
        "Collect coins and cross checkpoints for level completion.",
        "Cross checkpoints and Avoid crashing from hurdles.",
        "Collect coins on curvy way to complete the level.",
        "Pass through Multiple Rings to complete the level.",
        "Pass through rings Jump from ramps to complete level.",
        "Perfrom various stunts and reach at final point.",
        "Make balance! Collect coins to complete the level.",
        "Cross checkpoint and make way to last destination.",
        "Collect coins and cross checkpoints for level completion.",
        "Jump from ramps to collect coins and level up.",
        "Cross checkpoints and Jump over ramps to complete level.",
        "Cross hurdles and Collect coins to complete the level.",
    ];

    /// <summary>
    /// Ten entries rising by 500, so level n from 1 to 10 gets 500 × n: level 3 reads index 2,
    /// 1500.
    /// </summary>
    public static readonly int[] levelReward = [500, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000];

    /// <summary>
    /// Twenty entries; levels 11 to 20 repeat the amounts of levels 1 to 10.
    /// </summary>
    public static readonly int[] level_Fail_Reward =
        [100, 200, 200, 250, 350, 300, 200, 400, 100, 250, 100, 200, 200, 250, 350, 300, 200, 400, 100, 250];

    /// <summary>
    /// In seconds, for levels 1 to 10.
    /// </summary>
    public static readonly int[] levelTime = [90, 90, 120, 120, 90, 90, 90, 120, 120, 90];

    /// <summary>
    /// The same limits as levelTime written as minutes and seconds, 90 being "01:30"; nothing
    /// derives one from the other, so change both together.
    /// </summary>
    public static readonly string[] levelTime_LS =
        ["01:30", "01:30", "02:00", "02:00", "01:30", "01:30", "01:30", "02:00", "02:00", "01:30"];

    public static readonly int[] levelCheckPoints = [8, 5, 6, 4, 7, 9, 8, 5, 9, 8, 12, 12, 13, 10, 16, 12, 8, 6, 6, 9];

    /// <summary>
    /// Eleven entries, the last, 100, at index 10.
    /// </summary>
    public static readonly int[] levelMistakes = [6, 6, 5, 5, 4, 4, 4, 3, 3, 3, 100];

    public static readonly int[] totalCarsHit = [3, 4, 4, 5, 5, 6, 6, 7, 7, 8];

    /// <summary>
    /// Three phrases, not indexed by level.
    /// </summary>
    public static readonly string[] bounsHint = ["Perfect Hit", "Awesome Hit", "Good Hit"];
}
