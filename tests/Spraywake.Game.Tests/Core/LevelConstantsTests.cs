/*
 * Pins the per-level tables: sample rows, table lengths, and the patterns that tie entries
 * together. Levels count from 1 and arrays from 0, so lookups by level use level - 1.
 */
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Core;

public class LevelConstantsTests
{
    [Theory]
    [InlineData(1, 8, 100, "Collect coins and pass through checkpoints.")]
    [InlineData(4, 4, 250, "Hurry up! Jump over Ramps to collect coins.")]
    [InlineData(14, 10, 250, "Perfrom various stunts and reach at final point.")]
    [InlineData(15, 16, 350, "Make balance! Collect coins to complete the level.")]
    [InlineData(20, 9, 250, "Cross hurdles and Collect coins to complete the level.")]
    public void A_level_reads_its_target_fail_reward_and_objective(int level, int checkpoints, int failReward, string objective)
    {
        // Level 15 reads index 14, for example, and gets 16 checkpoints. The objective is compared
        // character for character, so a change of spelling or punctuation fails as well.
        Assert.Equal(checkpoints, LevelConstants.levelCheckPoints[level - 1]);
        Assert.Equal(failReward, LevelConstants.level_Fail_Reward[level - 1]);
        Assert.Equal(objective, LevelConstants.levelObjective[level - 1]);
    }

    [Fact]
    public void The_read_tables_cover_twenty_levels_and_the_unread_ones_ten()
    {
        Assert.All(new[] { LevelConstants.levelObjective.Length, LevelConstants.level_Fail_Reward.Length, LevelConstants.levelCheckPoints.Length },
            length => Assert.Equal(LevelConstants.LevelCount, length));
        // The largest target, 16, belongs to level 15.
        Assert.Equal(16, LevelConstants.levelCheckPoints.Max());
        // Levels 11 to 20 repeat the fail rewards of levels 1 to 10 in order, so levels 4 and 14
        // both give 250. Changing one half means changing the other.
        Assert.Equal(LevelConstants.level_Fail_Reward[..10], LevelConstants.level_Fail_Reward[10..]);
        // Runs from 500 for level 1 to 5000 for level 10.
        Assert.Equal(Enumerable.Range(1, 10).Select(level => 500 * level), LevelConstants.levelReward);
        // The label table must follow the seconds table entry by entry as two-digit minutes and
        // seconds: 125 would read 02:05.
        Assert.Equal(LevelConstants.levelTime.Select(seconds => $"{seconds / 60:00}:{seconds % 60:00}"), LevelConstants.levelTime_LS);
        Assert.Equal(11, LevelConstants.levelMistakes.Length);
        Assert.Equal(["Perfect Hit", "Awesome Hit", "Good Hit"], LevelConstants.bounsHint);
    }

    /// <summary>
    /// xUnit gathers the numbers of a row into the params array, so groups may differ in size.
    /// Dropping duplicates must leave exactly one text.
    /// </summary>
    [Theory]
    [InlineData(2, 12)]
    [InlineData(3, 9, 17)]
    public void Some_levels_share_an_objective(params int[] levels) =>
        Assert.Single(levels.Select(level => LevelConstants.levelObjective[level - 1]).Distinct());
}
