using Spraywake.Game.Core;
using Spraywake.Scenes.Autopilot;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Tests.Menus;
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
    }
}
