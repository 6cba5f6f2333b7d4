using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Game.Results;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>The screens at the end of a race, pressed by name: the revive offer when the clock runs out, and the result dialog's buttons.</summary>
[Collection(RaceCollection.Name)]
public sealed class ResultFlowTests
{
    [Fact]
    public void When_the_clock_runs_out_the_race_pauses_on_the_revive_offer_and_yes_gives_30_seconds()
    {
        using var race = new Race(1);
        race.ToGo();
        race.Host.RunSeconds(1);
        race.Controller.countdown.timeLeft = 0.5f;
        race.Host.RunSeconds(1);

        Assert.True(race.Shows(RaceObjects.ReviveDialog));
        Assert.Equal(0f, race.Runtime.Time.TimeScale);
        race.Host.ClickButton(RaceObjects.ReviveYesButton);
        race.Host.RunSeconds(0.5);

        Assert.False(race.Shows(RaceObjects.ReviveDialog));
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
        Assert.Equal(29.5f, race.Controller.countdown.timeLeft, 0.2f);
        Assert.False(GameConstants.isGameOver);
    }

    [Fact]
    public void A_practice_clock_starts_at_go_with_its_own_seconds_and_runs_out_on_them()
    {
        using var race = new Race(2, practiceClock: 3f);
        race.ToGo();
        Assert.Equal(3f, race.Controller.countdown.timeLeft, 0.05f);

        race.Host.RunSeconds(2.9);
        Assert.False(race.Shows(RaceObjects.ReviveDialog));
        race.Host.RunSeconds(0.2);
        Assert.True(race.Shows(RaceObjects.ReviveDialog));
    }

    [Fact]
    public void No_to_more_time_fails_the_race_and_restart_races_the_same_level_again()
    {
        using var race = new Race(3);
        race.ToGo();
        race.Controller.countdown.timeLeft = 0.5f;
        race.Host.RunSeconds(1);

        race.Host.ClickButton(RaceObjects.ReviveNoButton);
        Assert.True(race.Shows(RaceObjects.ResultDialog));
        // No checkpoint was passed, so the checkpoint test has the last word over the time-up.
        Assert.Equal(GameOverScript.FailedTitle, race.TextOf(RaceObjects.ResultTitle));
        Assert.False(race.Shows(RaceObjects.NextButton));

        race.Host.ClickButton(RaceObjects.ResultRestartButton);
        Assert.True(race.Shows(RaceObjects.LoadingOverlay));
        var before = race.Runtime.Scenes.ActiveScene;
        race.Host.RunSeconds(2.2);

        Assert.NotSame(before, race.Runtime.Scenes.ActiveScene);
        Assert.Equal(3, GameConstants.levelNo);
        Assert.True(race.Shows(RaceObjects.ObjectiveDialog));
    }

    [Fact]
    public void The_result_offers_the_video_once_one_is_ready_and_a_watched_video_doubles_the_stored_coins()
    {
        using var race = new Race(3);
        race.Runtime.Preferences.SetInt(PreferenceKeys.TotalStars, 40);
        race.ToGo();
        race.Controller.countdown.timeLeft = 0.5f;
        race.Host.RunSeconds(1);
        race.Host.ClickButton(RaceObjects.ReviveNoButton);

        race.Host.RunUntil(() => race.Shows(RaceObjects.VideoButton), 600, "the video button");
        race.Host.ClickButton(RaceObjects.VideoButton);
        race.Host.RunUntil(() => race.TextOf(RaceObjects.ResultCoins) == "80", 900, "the doubled coins");

        Assert.Equal(80, race.Runtime.Preferences.GetInt(PreferenceKeys.TotalStars));
    }

    [Theory]
    [InlineData(RaceObjects.ResultMainMenuButton)]
    [InlineData(RaceObjects.ResultRestartButton)]
    [InlineData(null)]
    public void A_race_failed_in_the_countdown_never_goes_whether_the_player_leaves_or_stays(string? leaveBy)
    {
        using var race = new Race(1);
        race.Host.ClickButton(RaceObjects.OkButton);
        // Space lifts the craft; held through the countdown it strays from the pace boat before "GO".
        race.Host.Input.Hold(Key.Space);
        race.Host.RunUntil(() => GameConstants.isGameOver, 170, "the stray to fail the race");
        race.Host.Input.Release(Key.Space);
        // A moment on the result, so the way out still waits when the countdown would have ended.
        race.Host.RunSeconds(1);
        Assert.NotEqual("GO", race.Controller.getReady_text.Content);
        if (leaveBy is not null)
            race.Host.ClickButton(leaveBy);

        // Past the end of the countdown and, for the buttons, through the next scene's load.
        race.Host.RunSeconds(4);

        Assert.NotEqual("GO", race.Controller.getReady_text.Content);
        if (leaveBy is null)
        {
            Assert.False(race.Controller.Bike_UI.ActiveSelf);
            Assert.True(race.Shows(RaceObjects.ResultDialog));
        }
    }
}
