/*
 * Follows the race clock to zero and checks the revive offer that comes with it. The first run-out
 * in a race stops time and opens the revive dialog; "yes" adds 30 seconds, "no" ends the race as a
 * time-up failure, and a second run-out fails without asking. The tests shorten the clock through
 * timeLeft once the race has passed "GO", then count frames at 60 a second. RaceScene supplies the
 * clock, the pace boat and the result screen that they inspect.
 */
using Spraywake.Game.Core;
using Spraywake.Game.Tests.Race;

namespace Spraywake.Game.Tests.Results;

public class TimeOutTests
{
    /// <summary>A race on level 1 past "GO" with every checkpoint passed, half a second from the end of its clock.</summary>
    private static RaceScene NearlyOutOfTime()
    {
        // ReachGo comes first so that the clock is already in use when timeLeft is cut short. All
        // 8 checkpoints count as passed because a lower count would change the failure title to
        // "Level Failed".
        var race = new RaceScene(level: 1);
        race.ReachGo();
        race.Controller.CheckPoint_Count = 8;
        race.Clock.timeLeft = 0.5f;
        return race;
    }

    [Fact]
    public void Running_out_pauses_and_offers_a_revive_whose_yes_gives_30_seconds_and_a_second_run_out_fails_at_once()
    {
        using var race = NearlyOutOfTime();
        var r = race.Result;

        // Half a second at 60 frames a second is 30 frames, with two of slack.
        Assert.InRange(race.FramesUntil(() => r.revive_Dialog.ActiveSelf), 30, 32);
        Assert.Equal(0f, race.Host.Runtime.Time.TimeScale);
        Assert.True(race.Clock.stop);
        Assert.Equal("0:00", race.Clock.text.Content);
        Assert.False(GameConstants.isGameOver || r.gameOver_Dialog.ActiveSelf);

        // The pace boat's distance shows whether the race really stands still: five seconds of
        // frames at scale 0 must not move it.
        float boat = race.PaceBoat.Distance;
        race.Host.RunSeconds(5);
        Assert.True(r.revive_Dialog.ActiveSelf);
        Assert.Equal(boat, race.PaceBoat.Distance);

        r.Revive_Yes();
        race.Host.Frame();
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.False(race.Clock.stop || race.Clock.timerWarning);
        Assert.InRange(race.Clock.timeLeft, 29.9f, 30f);
        Assert.Equal("0:30", race.Clock.text.Content);

        bool offeredAgain = false;
        // The condition also looks at the dialog each time it is evaluated, so an offer that
        // opened and closed again during the wait would still be noticed. The limit of 31 * 60 =
        // 1860 frames leaves a second beyond the new 30.
        int frames = race.FramesUntil(() =>
        {
            offeredAgain |= r.revive_Dialog.ActiveSelf;
            return GameConstants.isGameOver;
        }, 31 * 60);
        // The range is 1740 to 1802 frames: the clock restarts at 30 seconds and has already run
        // for a frame.
        Assert.InRange(frames, 29 * 60, 30 * 60 + 2);
        Assert.False(offeredAgain);
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.True(GameConstants.timeup && r.gameOver_Dialog.ActiveSelf);
        Assert.Equal("TIME's UP", r.gameOverTitle_text.Content);
        Assert.Equal(100, race.Store().GetInt("cash"));
    }

    [Fact]
    public void No_at_the_first_run_out_is_the_time_up_failure_and_the_next_race_offers_a_revive_again()
    {
        using var race = NearlyOutOfTime();
        var r = race.Result;
        race.FramesUntil(() => r.revive_Dialog.ActiveSelf);

        r.Revive_No();
        // Time runs again during these three seconds, so a clock that resumed or a reward paid
        // twice would show in the checks below.
        race.Host.RunSeconds(3);

        Assert.False(r.revive_Dialog.ActiveSelf);
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.True(race.Clock.stop);
        Assert.Equal("TIME's UP", r.gameOverTitle_text.Content);
        Assert.Equal(100, race.Store().GetInt("cash"));

        race.Replay();
        race.ReachGo();
        race.Clock.timeLeft = 0.5f;
        // The result is read from race again, because r was taken before Replay. An offer here
        // proves that the used-up revive belongs to one race and is not carried into the next.
        race.FramesUntil(() => race.Result.revive_Dialog.ActiveSelf);
        Assert.Equal(0f, race.Host.Runtime.Time.TimeScale);
        Assert.False(GameConstants.timeup);
    }

    [Fact]
    public void A_clock_halted_with_time_left_offers_nothing()
    {
        using var race = new RaceScene(level: 1);
        race.ReachGo();
        // CountDown halts the clock while timeLeft is still above zero. A stopped clock alone must
        // therefore not count as running out.
        race.Controller.StartCoroutine(race.Controller.CountDown(0.5f));

        race.Host.RunSeconds(3);

        Assert.True(race.Clock.stop);
        Assert.False(race.Result.revive_Dialog.ActiveSelf || GameConstants.isGameOver);
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
    }
}
