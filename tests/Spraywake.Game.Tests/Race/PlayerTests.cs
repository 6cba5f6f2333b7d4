/*
 * Checks the player's craft in a CraftScene: pushes and launches, the finish, the power-ups with
 * their gauges, pausing and crashes. Course pieces are put onto the craft instead of steering it
 * into them, and the next physics step reports the contact. The body has neither gravity nor drag,
 * so its velocity is the plain sum of the pushes it got and can be compared with a computed value.
 * Timed effects are counted in frames, 60 to a second at normal time scale, starting from the
 * frame in which the effect is first seen. Race state is read from the static GameConstants and
 * from the result screen's completions and failures.
 */
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Race;

public class PlayerTests
{
    /// <summary>
    /// Left and reverse right push forward, right and reverse left push backward; the net is their
    /// sum.
    /// </summary>
    [Theory]
    [InlineData("left", 1)]
    [InlineData("right", -1)]
    [InlineData("reverseleft", -1)]
    [InlineData("reverseright", 1)]
    [InlineData("left right", 0)]
    [InlineData("left reverseleft", 0)]
    [InlineData("right reverseright", 0)]
    [InlineData("left right reverseleft reverseright", 0)]
    public void Held_buttons_push_along_the_crafts_own_forward_axis_every_frame_and_opposite_pushes_cancel(string held, int net)
    {
        // Level 2 spawns the craft turned 30°, so its forward is not a world axis.
        using var race = new CraftScene(level: 2);
        var craft = race.Craft;
        foreach (string button in held.Split(' '))
        {
            switch (button)
            {
                case "left": craft.Left(); break;
                case "right": craft.Right(); break;
                case "reverseleft": craft.reverseLeft(); break;
                default: craft.reverseRight(); break;
            }
        }

        race.Race.Host.RunFrames(12);
        // Each frame adds the speed once per net push: 12 frames at 0.5 give 6 units a second
        // along the craft's forward, or nothing when the pushes cancel.
        var pushed = 12 * net * CraftScene.Speed * craft.transform.Forward;
        Near.Equal(pushed, race.Body.Velocity);

        craft.Leftoff();
        craft.Rightoff();
        craft.reverseLeftoff();
        craft.reverseRightoff();
        // Without drag the velocity holds after release, so any change here would be a push that
        // had not stopped.
        race.Race.Host.RunFrames(5);
        Near.Equal(pushed, race.Body.Velocity);
    }

    /// <summary>
    /// Space adds 35 in each frame it is held, hence 350 for ten frames; the button and the ramp
    /// each add their amount once.
    /// </summary>
    [Theory]
    [InlineData("space held for 10 frames", 350f)]
    [InlineData("jump button", 280f)]
    [InlineData("ramp launch volume", 200f)]
    public void Launches_add_upward_velocity(string launch, float up)
    {
        using var race = new CraftScene();
        var host = race.Race.Host;
        switch (launch)
        {
            case "jump button": race.Craft.Jump(); break;
            case "ramp launch volume": race.Meet("jump"); break;
            default:
                host.Input.Hold(Key.Space);
                host.RunFrames(10);
                host.Input.Release(Key.Space);
                break;
        }

        // Five further frames show that no launch goes on adding.
        host.RunFrames(5);
        Near.Equal(new Vector3(0f, up, 0f), race.Body.Velocity);
    }

    /// <summary>
    /// Level 1 needs 8 checkpoints and level 3 needs 6, each tried at the target and one short of
    /// it. For level 4, 9 are enough.
    /// </summary>
    [Theory]
    [InlineData(1, 8, true)]
    [InlineData(1, 7, false)]
    [InlineData(3, 6, true)]
    [InlineData(3, 5, false)]
    [InlineData(4, 9, true)]
    public void The_finish_completes_with_the_checkpoint_target_met_and_fails_short_of_it_stopping_the_pace_boat_both_ways(int level, int passed, bool complete)
    {
        using var race = new CraftScene(level);
        race.Controller.CheckPoint_Count = passed;

        race.Meet("finish");

        Assert.False(race.Race.PaceBoat.IsRunning);
        Assert.True(GameConstants.isGameOver);
        Assert.Equal(complete, GameConstants.levelComplete);
        // A completion ends the started state at once, while a failure leaves it set.
        Assert.Equal(!complete, GameConstants.isGameStarted);
        // The craft hides the HUD on a completion, the result screen on a failure.
        Assert.False(race.Controller.Bike_UI.ActiveSelf);
        // The failure is carried out in the same step, but a completion is still waiting for its
        // delay; the second that follows lets it arrive.
        Assert.Equal(complete ? 0 : 1, race.Failures);
        race.Race.Host.RunSeconds(1);
        Assert.Equal(complete ? 1 : 0, race.Completions);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    public void A_completion_reaches_the_result_screen_half_a_second_of_scaled_time_after_the_finish(float timeScale, int frames)
    {
        using var race = new CraftScene();
        race.Controller.CheckPoint_Count = 8;
        race.Race.Host.Runtime.Time.TimeScale = timeScale;
        // Put instead of Meet, because Meet may run on past the contact and the count below has to
        // start in the frame the race ends.
        race.Put("finish");
        race.Race.FramesUntil(() => GameConstants.isGameOver, 10);

        // The delay is half a second of scaled time: 30 frames at full speed, 60 at half speed.
        Assert.Equal(frames, race.Race.FramesUntil(() => race.Completions == 1, 200));
        race.Race.Host.RunSeconds(2);
        Assert.Equal(1, race.Completions);
    }

    [Fact]
    public void Overlapping_speed_ups_end_with_the_first_one_nine_seconds_in_and_each_later_end_sets_fifteen_again()
    {
        using var race = new CraftScene();
        var boat = race.Race.PaceBoat;
        int frame = 0;
        // Runs up to a frame counted from the first pickup, so every later check can be given as a
        // time on one scale.
        void RunTo(int target)
        {
            race.Race.Host.RunFrames(target - frame);
            frame = target;
        }
        var first = race.Put("SpeedUp");
        race.Race.FramesUntil(() => boat.Speed == 22f, 5);
        Assert.True(race.Craft.Speed_Health_Bar && race.Craft.Speed_Control_Bar.ActiveSelf);
        first.SetActive(false);

        RunTo(240);
        // The boat is already at 22, so this pickup changes nothing that could be waited for. It
        // runs out 540 frames later, around frame 780.
        race.Put("SpeedUp");
        RunTo(539);
        Assert.Equal(22f, boat.Speed);
        RunTo(540);
        Assert.Equal(15f, boat.Speed);
        Assert.False(race.Craft.Speed_Health_Bar || race.Craft.Speed_Control_Bar.ActiveSelf);

        // A third pickup at 11 s is cut short when the second one's time runs out, 13 s after the first.
        RunTo(660);
        race.Put("SpeedUp");
        // Adds the frames spent waiting for the pickup, which keeps the counter in step for RunTo.
        frame += race.Race.FramesUntil(() => boat.Speed == 22f, 5);
        // The second pickup's end is known only to within the few frames its contact took, so the
        // checks stand three frames either side of 780. On its own the third pickup would have
        // lasted until about 1200.
        RunTo(777);
        Assert.Equal(22f, boat.Speed);
        RunTo(783);
        Assert.Equal(15f, boat.Speed);
    }

    [Fact]
    public void Reverse_control_ends_eighteen_seconds_after_the_first_pickup_and_clears_a_reverse_button_still_held()
    {
        using var race = new CraftScene();
        var craft = race.Craft;
        var host = race.Race.Host;
        var first = race.Put("ReverseControl");
        race.Race.FramesUntil(() => craft.reverseleft_button.ActiveSelf, 5);
        Assert.True(craft.reverseright_button.ActiveSelf && craft.Reverse_Control_Bar.ActiveSelf && craft.Health_Bar);
        first.SetActive(false);

        host.RunFrames(600);
        race.Put("ReverseControl");
        // With the 600 frames before and the 9 after, this comes to 1079, one short of the 18
        // seconds. The second pickup, ten seconds in, does not extend them.
        host.RunFrames(470);
        // Pressed ten frames before the end and not released, so only the end of the power-up can
        // clear it.
        craft.reverseLeft();
        host.RunFrames(9);
        Assert.True(craft.reverseleft && craft.reverseleft_button.ActiveSelf);

        host.Frame();
        Assert.False(craft.reverseleft || craft.reverseright);
        Assert.False(craft.reverseleft_button.ActiveSelf || craft.reverseright_button.ActiveSelf || craft.Reverse_Control_Bar.ActiveSelf);
        // The panel is hidden but its gauge keeps running.
        Assert.True(craft.Health_Bar);
        // The held button did push the craft, and the unchanged velocity ten frames later shows
        // that the pushing ended with the power-up.
        var velocity = race.Body.Velocity;
        Assert.True(velocity.Length() > 0f);
        host.RunFrames(10);
        Near.Equal(velocity, race.Body.Velocity);
    }

    [Fact]
    public void The_gauges_drain_a_hundred_units_in_four_hundred_frames_and_only_the_speed_gauge_stops_with_its_power_up()
    {
        using var race = new CraftScene();
        var craft = race.Craft;
        var host = race.Race.Host;
        Assert.Equal((1f, 1f), (craft.SpeedHealthBar.FillAmount, craft.HealthBar.FillAmount));
        race.Put("SpeedUp");
        race.Put("ReverseControl");
        race.Race.FramesUntil(() => craft.Speed_Health_Bar && craft.Health_Bar, 5);

        // A frame drains 0.25, and the pickup frame already counts: 1 + 199 frames take 50 off the
        // 100.
        host.RunFrames(199);
        Assert.Equal((50f, 50f), (craft.Speedhealth, craft.health));
        Assert.Equal((0.5f, 0.5f), (craft.SpeedHealthBar.FillAmount, craft.HealthBar.FillAmount));
        host.RunFrames(200);
        Assert.Equal((0f, 0f), (craft.Speedhealth, craft.health));

        // Nothing holds them at empty; the speed gauge stops when its 9 s are over, the other drains on hidden.
        host.RunFrames(141);
        // 541 frames have drained 135.25 by now. From here the speed gauge stands still, while the
        // other loses 25 more in the next 100 frames.
        Assert.Equal((-35.25f, -35.25f), (craft.Speedhealth, craft.health));
        host.RunFrames(100);
        Assert.Equal((-35.25f, -60.25f), (craft.Speedhealth, craft.health));
        // The values go below zero, but the shown fill stops at 0.
        Assert.Equal((0f, 0f), (craft.SpeedHealthBar.FillAmount, craft.HealthBar.FillAmount));

        // A later pickup starts from what is left.
        race.Put("SpeedUp");
        race.Race.FramesUntil(() => craft.Speed_Health_Bar, 5);
        // A pickup does not refill the gauge, so draining goes on from -35.25.
        Assert.True(craft.Speedhealth < -35.25f);
    }

    [Fact]
    public void A_paused_race_neither_pushes_the_craft_nor_drains_the_gauges()
    {
        using var race = new CraftScene();
        var craft = race.Craft;
        var host = race.Race.Host;
        // A drain, a held button and a held key are all active, so each has something to change if
        // the pause let it through.
        race.Meet("SpeedUp");
        craft.Left();
        host.Input.Hold(Key.Space);

        race.Controller.PauseButton_OnClick();
        var held = (race.Body.Velocity, craft.Speedhealth);
        host.RunFrames(60);
        Assert.Equal(held, (race.Body.Velocity, craft.Speedhealth));

        race.Controller.ResumeButton_OnClick();
        host.Frame();
        Assert.NotEqual(held, (race.Body.Velocity, craft.Speedhealth));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_hit_fails_the_race_and_stops_the_pace_boat_unless_the_race_is_already_over(bool over)
    {
        using var race = new CraftScene();
        GameConstants.isGameOver = over;

        // A crash is a solid contact, not a trigger.
        race.Meet("death", trigger: false);

        Assert.Equal(over ? 0 : 1, race.Failures);
        // Once the race is over the hit is ignored altogether, so the boat keeps running.
        Assert.Equal(over, race.Race.PaceBoat.IsRunning);
        Assert.True(GameConstants.isGameOver);
    }

    [Theory]
    [InlineData("crash")]
    // A rival's win, a stray and a time-up all hand the result screen a failure.
    [InlineData("failure reported elsewhere")]
    [InlineData("finished already")]
    public void Once_the_race_is_decided_a_finish_changes_nothing(string decided)
    {
        using var race = new CraftScene();
        var host = race.Race.Host;
        race.Controller.CheckPoint_Count = 8;
        switch (decided)
        {
            // The piece is taken away again, so the finish put down later is the only contact
            // left.
            case "crash": race.Meet("death", trigger: false).SetActive(false); break;
            case "finished already": race.Meet("finish").SetActive(false); break;
            default: race.Controller.gameOverScript.LevelFailed(); break;
        }
        // Long enough for a completion's half-second delay to pass, so it is part of the state
        // before and not mistaken for a change.
        host.RunSeconds(1);
        var before = Outcome(race);
        // Sets the boat going again, since a finish that still counted would stop it.
        race.Race.PaceBoat.StartRun();

        race.Meet("finish");
        host.RunSeconds(1);

        Assert.Equal(before, Outcome(race));
        Assert.True(race.Race.PaceBoat.IsRunning);
    }

    /// <summary>
    /// Gathers what a finish could change into one tuple, so before and after are compared in a
    /// single step.
    /// </summary>
    private static (bool, bool, bool, int, int) Outcome(CraftScene race) =>
        (GameConstants.levelComplete, GameConstants.isGameStarted, race.Controller.Bike_UI.ActiveSelf,
            race.Completions, race.Failures);
}
