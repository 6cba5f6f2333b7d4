/*
 * Checks the race clock's time, label, warning and beeps. Each test builds a ClockScene, whose
 * constructor resets the static GameConstants flags and marks the race as started, so holds such
 * as a pause are set only afterwards. Most tests then call StartAt, which writes the first label
 * and takes nothing off the time, and step frames of 1/60 second. Beeps also runs the host while
 * it counts, so calling it moves the clock on.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Race;

public class CountdownTests
{
    private static readonly Color White = Color.FromBytes(255, 255, 255, 255);
    private static readonly Color Orange = Color.FromBytes(255, 111, 0, 255);

    [Fact]
    public void Ninety_seconds_count_down_warn_for_the_last_eleven_and_stop_at_zero_still_beeping()
    {
        using var clock = new ClockScene();
        clock.StartAt(90f);
        double started = clock.Host.Runtime.Time.Elapsed;
        Assert.Equal("1:30", clock.Label);
        // 60.1 seconds remain here, and 59.8 after the next 0.3, which must read "0:59" and not
        // "0:60".
        clock.Host.RunSeconds(29.9);
        Assert.Equal("1:00", clock.Label);
        clock.Host.RunSeconds(0.3);
        Assert.Equal("0:59", clock.Label);
        Assert.Equal(White, clock.Clock.text.Color);
        Assert.False(clock.Sign.Enabled);

        // The cap of 5400 frames is the whole 90 seconds. The range checks that the warning came
        // within about a frame of eleven seconds left.
        clock.Host.RunUntil(() => clock.Clock.timerWarning, 5400);
        Assert.InRange(clock.Clock.timeLeft, 10.98f, 11f);
        Assert.Equal(Orange, clock.Clock.text.Color);
        Assert.True(clock.Sign.Enabled);
        // The beep that began with the warning is already sounding and is not counted, so 10.5
        // seconds bring ten new ones.
        Assert.Equal(10, clock.Beeps(10.5));

        clock.Host.RunUntil(() => clock.Clock.stop, 120);
        Assert.InRange(clock.Host.Runtime.Time.Elapsed - started, 89.98, 90.05);
        Assert.Equal("0:00", clock.Label);
        Assert.Equal((0f, 0f), (clock.Clock.minutes, clock.Clock.seconds));
        Assert.True(clock.Clock.timerWarning && clock.Sign.Enabled);
        // Running out stops the time but not the beeping; only the game-over flag below silences
        // it.
        Assert.Equal(3, clock.Beeps(3.5));
        Assert.Equal("0:00", clock.Label);

        GameConstants.isGameOver = true;
        Assert.Equal(0, clock.Beeps(3));
    }

    /// <summary>
    /// Seconds that would round to 60 are held at 59: 119.7 leaves 59.7 past the minute and shows
    /// "1:59". The warning goes by the whole remainder here, so 65.4 does not raise it although its
    /// label ends in 05.
    /// </summary>
    [Theory]
    [InlineData(119.7f, "1:59", false)]
    [InlineData(90f, "1:30", false)]
    [InlineData(245f, "4:05", false)]
    [InlineData(65.4f, "1:05", false)]
    [InlineData(60.2f, "1:00", false)]
    [InlineData(59.6f, "0:59", false)]
    [InlineData(11.5f, "0:12", false)]
    [InlineData(10.9f, "0:11", true)]
    [InlineData(9.4f, "0:09", true)]
    [InlineData(0.4f, "0:00", true)]
    // Already run out: the first step stops the clock before the label is ever written.
    [InlineData(-3f, "5:00", true)]
    public void A_remainder_shows_floored_minutes_and_rounded_seconds_below_sixty(float remainder, string label, bool warning)
    {
        using var clock = new ClockScene();
        clock.StartAt(remainder);

        Assert.Equal(label, clock.Label);
        Assert.Equal(warning, clock.Clock.timerWarning);
        Assert.Equal(warning, clock.Sign.Enabled);
        Assert.Equal(warning ? Orange : White, clock.Clock.text.Color);
        Assert.Equal(remainder < 0f, clock.Clock.stop);
        Assert.True(clock.Clock.seconds <= 59f);
    }

    [Theory]
    [InlineData("isGameOver", 1)]
    [InlineData("isGamePause", 1)]
    [InlineData("race not started", 3)]
    [InlineData("before GO", 3)]
    [InlineData("stop", 3)]
    public void Each_hold_freezes_the_time_and_the_label_and_the_session_holds_the_beep_too(string hold, int beeps)
    {
        using var clock = new ClockScene();
        clock.StartAt(10.4f);
        switch (hold)
        {
            case "isGameOver": GameConstants.isGameOver = true; break;
            case "isGamePause": GameConstants.isGamePause = true; break;
            case "race not started": GameConstants.isGameStarted = false; break;
            case "before GO": clock.Clock.countStartCheck = false; break;
            default: clock.Clock.stop = true; break;
        }

        // The beep that came with the warning still sounds; a held session lets no other follow.
        Assert.Equal(beeps, clock.Beeps(2.5));
        // The time is compared exactly, since a held clock must not lose even one frame.
        Assert.Equal((10.4f, "0:10"), (clock.Clock.timeLeft, clock.Label));
    }

    /// <summary>
    /// A running warning is judged by the seconds within the minute: 65 leaves 5 and keeps it, 71.5
    /// leaves 11.5 and ends it.
    /// </summary>
    [Theory]
    [InlineData(11.5f, false)]
    [InlineData(65f, true)]
    [InlineData(71.5f, false)]
    public void Raising_the_time_ends_the_warning_only_past_eleven_seconds_in_the_minute(float raisedTo, bool stillWarning)
    {
        using var clock = new ClockScene();
        clock.StartAt(5f);

        clock.Clock.startTimer(raisedTo);

        Assert.Equal(stillWarning, clock.Clock.timerWarning);
        Assert.Equal(stillWarning, clock.Sign.Enabled);
        Assert.Equal(stillWarning ? Orange : White, clock.Clock.text.Color);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_the_time_and_the_beep()
    {
        using var clock = new ClockScene();
        clock.StartAt(10.5f);
        Assert.Equal(1, clock.Beeps(0.5));

        clock.Host.Runtime.Time.TimeScale = 0f;
        float held = clock.Clock.timeLeft;
        Assert.Equal(0, clock.Beeps(3));
        Assert.Equal(held, clock.Clock.timeLeft);

        clock.Host.Runtime.Time.TimeScale = 1f;
        // Half a second had passed since the first beep, so 0.6 more reaches the next one second
        // after it; the three stopped seconds add nothing.
        Assert.Equal(1, clock.Beeps(0.6));
    }

    [Fact]
    public void The_label_is_rewritten_five_times_a_second_not_every_frame()
    {
        using var clock = new ClockScene();
        clock.StartAt(90f);
        int rewrites = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // Blanking the label before each frame makes a rewrite visible even when the text
            // would be the same. Sixty frames are one second.
            clock.Clock.text.Content = "";
            clock.Host.Frame();
            if (clock.Label != "")
                rewrites++;
        }
        Assert.Equal(5, rewrites);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_without_a_chosen_level_does_the_clock_start_by_itself(int level, bool stopped)
    {
        using var clock = new ClockScene(level);
        // Level 0 leaves the clock unstopped with 1000 seconds, and level 1 leaves it stopped at
        // 300.
        Assert.Equal((stopped, stopped ? 300f : 1000f), (clock.Clock.stop, clock.Clock.timeLeft));
    }

    [Theory]
    [InlineData(1, 90f)]
    [InlineData(3, 120f)]
    [InlineData(10, 90f)]
    [InlineData(11, 90f)]
    [InlineData(13, 120f)]
    [InlineData(20, 90f)]
    public void The_race_starts_the_clock_at_GO_with_the_level_time(int level, float seconds)
    {
        using var clock = new ClockScene(level, withStarter: true);
        clock.Host.RunSeconds(1);
        Assert.True(clock.Clock.stop);

        clock.Clock.countStartCheck = true;
        clock.Host.Frame();
        Assert.False(clock.Clock.stop);
        // The frame that starts the clock already takes off its own 1/60 second.
        Assert.Equal(seconds - 1f / 60f, clock.Clock.timeLeft, 1e-4f);
        clock.Host.Frame();
        Assert.Equal(seconds - 2f / 60f, clock.Clock.timeLeft, 1e-4f);
    }
}
