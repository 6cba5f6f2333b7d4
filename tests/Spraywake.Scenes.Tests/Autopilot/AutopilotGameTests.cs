using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Scenes.Autopilot;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Gallery;
using Spraywake.Scenes.Tests.Menus;
using Spraywake.Scenes.WaterBoat;
using Xunit.Abstractions;

namespace Spraywake.Scenes.Tests.Autopilot;

/// <summary>The whole game played by the autopilot from its first frame, only through the screen and the keys.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AutopilotGameTests(ITestOutputHelper output)
{
    // Generous: the twenty clocks together run about half an hour.
    private const int MaxFrames = 60 * 60 * 60;

    [Fact]
    public void From_the_splash_the_autopilot_completes_all_twenty_levels_in_one_game()
    {
        using var game = new MenuHost(pilot: AutopilotDuty.PlayGame);
        game.Host.LoadScene(SceneCatalog.StartScene);

        try
        {
            game.Host.RunUntil(() => game.Pilot.Finished, MaxFrames, "the autopilot to finish the game");
        }
        finally
        {
            foreach (var report in game.Pilot.Reports)
                output.WriteLine(report.ToString());
        }
        Assert.Null(game.Pilot.Failure);
        Assert.Equal(Enumerable.Range(1, LevelConstants.LevelCount), game.Pilot.Reports.Select(r => r.Level));
        foreach (var report in game.Pilot.Reports)
        {
            Assert.True(report.Complete, report.ToString());
            Assert.Equal(CourseCatalog.ForLevel(report.Level).CheckpointTarget, report.Target);
            Assert.True(report.Checkpoints >= report.Target, report.ToString());
            Assert.False(report.Revived, report.ToString());
        }
        Assert.Equal(LevelConstants.LevelCount + 1, game.Runtime.Preferences.GetInt(PreferenceKeys.UnlockLevel));
        // Every ring and nine coins in ten of every course: three stars on each level, each with a best time.
        var store = game.Runtime.Preferences;
        var records = Enumerable.Range(1, LevelConstants.LevelCount).Select(level => (level, store.Stars(level), store.BestTime(level) is > 0)).ToList();
        Assert.Equal(Enumerable.Range(1, LevelConstants.LevelCount).Select(level => (level, 3, true)), records);
    }

    [Fact]
    public void A_level_lost_three_times_running_is_retried_with_restart_and_then_given_up_with_the_reason()
    {
        using var game = new MenuHost(pilot: AutopilotDuty.PlayGame);
        GameSetup.ChooseRace(3, null, null);
        game.Host.LoadScene(WaterBoatScene.Name);
        // A player's thumb stuck on the left arrow over the autopilot's own keys: the craft strays every time.
        game.Host.Input.Hold(Key.A);

        game.Host.RunUntil(() => game.Pilot.Finished, 60 * 60 * 3, "the autopilot to give up");

        Assert.Equal(AutopilotDevice.Tries, game.Pilot.Reports.Count);
        Assert.All(game.Pilot.Reports, r => Assert.Equal((3, LevelResult.Failed), (r.Level, r.Result)));
        Assert.StartsWith("The autopilot could not complete level 3 in 3 tries; the last: Level 3: failed, checkpoints ", game.Pilot.Failure);
        Assert.Contains(game.Pilot.Failure!, game.Runtime.Log.Recent.Last());
    }

    [Fact]
    public void A_screen_with_nothing_to_press_is_given_up_after_a_minute()
    {
        using var game = new MenuHost(pilot: AutopilotDuty.PlayGame);
        game.Host.LoadScene(EmptyScene.Name);

        game.Host.RunSeconds(59);
        Assert.False(game.Pilot.Finished);
        game.Host.RunSeconds(2);

        Assert.Equal($"The autopilot found nothing to press on the {EmptyScene.Name} screen for a minute.", game.Pilot.Failure);
        Assert.Empty(game.Pilot.Reports);
    }
}
