/*
 * Checks the starting values of the game's static state and what its two resets clear or keep. The
 * state is shared by the whole process, so the constructor restores it before each case, and the
 * test body then sets its own values. The reset test dirties the fields first, runs the reset
 * named by its data row, and compares what is left.
 */
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Core;

public class GameConstantsTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so this runs before each of them. Without it,
    /// values left by an earlier test would leak into the starting-value checks.
    /// </summary>
    public GameConstantsTests() => GameConstants.RestoreProgramStart();

    [Fact]
    public void A_program_starts_on_level_one_with_the_first_craft_and_rider_and_only_IsBusted_set()
    {
        Assert.Equal((1, 1, 1, 0), (GameConstants.levelNo, GameConstants.carNo, GameConstants.characterNo, GameConstants.hitCount));
        Assert.True(GameConstants.IsBusted);
        Assert.All(Flags(), flag => Assert.False(flag.Value));
    }

    /// <summary>
    /// The resets differ in two ways: the first sets the level to 0 and leaves the started flag on,
    /// the second keeps level 7 and turns that flag off.
    /// </summary>
    public static TheoryData<string, int, bool> Resets => new()
    {
        // reset, expected levelNo, expected isGameStarted
        { nameof(GameConstants.ResetAllStatic), 0, true },
        { nameof(GameConstants.ResetAllStatic2), 7, false },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void Resets_clear_the_race_flags_and_keep_the_routing_flags(string reset, int levelNo, bool isGameStarted)
    {
        // The values set here differ from the ones a reset should leave, so a field that a reset
        // skips shows up below.
        GameConstants.levelNo = 7;
        GameConstants.carNo = 3;
        GameConstants.characterNo = 4;
        GameConstants.hitCount = 9;
        GameConstants.isGameStarted = true;
        GameConstants.levelComplete = GameConstants.levelFailed = GameConstants.timeup = GameConstants.crashed = true;
        GameConstants.isGameOver = GameConstants.isGamePause = true;
        GameConstants.isloaded = GameConstants.AdLoaded = GameConstants.goingToLevelSelection = true;
        // This is the opposite of its program-start value, so a reset that restored it to true
        // would be caught.
        GameConstants.IsBusted = false;

        if (reset == nameof(GameConstants.ResetAllStatic))
            GameConstants.ResetAllStatic();
        else
            GameConstants.ResetAllStatic2();

        // The level doubles as the sign of which reset ran: 0 means craft and rider fall back to
        // (1, 1), 7 means they stay at (3, 4).
        bool keepsChoices = levelNo != 0;
        Assert.Equal(levelNo, GameConstants.levelNo);
        Assert.Equal(keepsChoices ? (3, 4) : (1, 1), (GameConstants.carNo, GameConstants.characterNo));
        Assert.Equal(0, GameConstants.hitCount);
        Assert.Equal(isGameStarted, GameConstants.isGameStarted);
        Assert.False(GameConstants.levelComplete || GameConstants.levelFailed || GameConstants.timeup || GameConstants.crashed);
        Assert.False(GameConstants.isGameOver || GameConstants.isGamePause);
        Assert.True(GameConstants.isloaded && GameConstants.AdLoaded && GameConstants.goingToLevelSelection);
        Assert.False(GameConstants.IsBusted);
    }

    /// <summary>
    /// Keyed by field name so that a failing check names the flag. IsBusted is left out because it
    /// starts true and is checked separately.
    /// </summary>
    private static Dictionary<string, bool> Flags() => new()
    {
        [nameof(GameConstants.isGameOver)] = GameConstants.isGameOver,
        [nameof(GameConstants.isloaded)] = GameConstants.isloaded,
        [nameof(GameConstants.AdLoaded)] = GameConstants.AdLoaded,
        [nameof(GameConstants.isGamePause)] = GameConstants.isGamePause,
        [nameof(GameConstants.isGameStarted)] = GameConstants.isGameStarted,
        [nameof(GameConstants.levelComplete)] = GameConstants.levelComplete,
        [nameof(GameConstants.levelFailed)] = GameConstants.levelFailed,
        [nameof(GameConstants.timeup)] = GameConstants.timeup,
        [nameof(GameConstants.crashed)] = GameConstants.crashed,
        [nameof(GameConstants.goingToLevelSelection)] = GameConstants.goingToLevelSelection,
    };
}
