/*
 * Plays the start of a race through buttons and keys and checks what the player sees as simulated
 * time runs. Some tests press OK and watch the count itself, while others call ToGo first and
 * start from a race under way. Time passes only as the host runs frames or seconds, so each check
 * belongs to a known moment after the last input. Pausing is tried both in the race and during the
 * count, because the HUD must come back on resume in the first case and stay hidden until GO in
 * the second.
 */
using Spraywake.Engine.Audio;
using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>From the objective dialog to the race under way, and pausing it, the way a player does it.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceStartTests
{
    [Fact]
    public void Ok_counts_3_2_GO_a_second_apart_and_GO_sets_the_boat_the_hud_the_music_and_the_clock_going()
    {
        using var race = new Race(1);
        // The pitch is read before OK is pressed, so it is the idling value that the later pitch
        // is measured against.
        var motor = race.Controller.Player.GetComponent<CraftEffects>()!.Motor;
        float idle = motor.Pitch;
        race.Host.ClickButton(RaceObjects.OkButton);
        double pressed = race.Now;
        Assert.False(race.Shows(RaceObjects.ObjectiveDialog));

        var shown = new List<(string Text, double At)>();
        // The condition also records: it notes a text only when it differs from the last one
        // noted, so each entry holds the time its text was first seen. Returning true on "GO" ends
        // the run in that very frame, which the checks below rely on.
        race.Host.RunUntil(() =>
        {
            string text = race.Controller.getReady_text.Content;
            if (shown.Count == 0 || shown[^1].Text != text)
                shown.Add((text, race.Now - pressed));
            return text == "GO";
        }, 400);

        // The first entry is the label as it stood at the press, so "3" is entry 1 and is due one
        // second in, with "GO" at three.
        Assert.Equal(["GET READY", "3", "2", "GO"], shown.Select(s => s.Text));
        Assert.Equal(1.0, shown[1].At, 0.05);
        Assert.Equal(2.0, shown[2].At, 0.05);
        Assert.Equal(3.0, shown[3].At, 0.05);
        // All of it in the frame that shows GO.
        Assert.True(race.Shows(RaceObjects.BikeUi));
        Assert.True(race.Boat.IsRunning);
        Assert.True(race.Object(RaceObjects.Music).GetComponent<AudioSource>()!.IsPlaying);

        float boatAt = race.Boat.Distance;
        race.Host.RunSeconds(2);
        // Two seconds at 15 units a second make 30.
        Assert.Equal(30f, race.Boat.Distance - boatAt, 1f);
        // The motor idles before the start and sings with the pace after it.
        Assert.True(motor.IsPlaying);
        Assert.True(motor.Pitch > idle + 0.3f, $"The motor's pitch went from {idle:F2} only to {motor.Pitch:F2}.");
        Assert.Equal("1:28", race.TextOf(RaceObjects.Clock));
        race.Host.RunSeconds(1);
        Assert.False(race.Shows(RaceObjects.GetReady), "The GO label is still up 1.5 s after GO.");
    }

    [Fact]
    public void In_the_last_11_seconds_the_clock_turns_orange_and_its_warning_sign_pulses()
    {
        using var race = new Race(1);
        race.ToGo();
        var sign = race.Object("WarningSign").GetComponent<Image>()!;
        race.Host.RunSeconds(0.5);
        Assert.False(sign.Enabled);

        // Starts above the limit so that the running clock crosses it by itself: 11.5 less one
        // second leaves 10.5.
        race.Controller.countdown.timeLeft = 11.5f;
        race.Host.RunSeconds(1);

        Assert.True(sign.Enabled);
        Assert.Equal(Color.FromBytes(255, 111, 0, 255), race.Controller.countdown.text.Color);
        // The prefix accepts both 0:10 and 0:11, so the check does not depend on how the half
        // second is rounded.
        Assert.StartsWith("0:1", race.TextOf(RaceObjects.Clock), StringComparison.Ordinal);
    }

    [Fact]
    public void Enter_presses_the_objective_dialogs_ok()
    {
        using var race = new Race(3);

        race.Tap(Key.Enter);
        // Just past the first step of the count, which brings "3", and well before the second,
        // which brings "2".
        race.Host.RunSeconds(1.1);

        Assert.False(race.Shows(RaceObjects.ObjectiveDialog));
        Assert.Equal("3", race.Controller.getReady_text.Content);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_key_pauses_the_race_and_resumes_it(Key key)
    {
        using var race = new Race(2);
        race.ToGo();
        race.Host.RunSeconds(1);

        race.Tap(key);
        Assert.True(race.Shows(RaceObjects.PauseDialog));
        Assert.False(race.Shows(RaceObjects.BikeUi));
        Assert.Equal(0f, race.Runtime.Time.TimeScale);
        float held = race.Boat.Distance;
        race.Host.RunSeconds(1);
        // Compared without a tolerance: with the time scale at 0 the boat must not creep at all.
        Assert.Equal(held, race.Boat.Distance);

        race.Tap(key);
        Assert.False(race.Shows(RaceObjects.PauseDialog));
        Assert.True(race.Shows(RaceObjects.BikeUi));
        race.Host.RunSeconds(1);
        // Measured from the paused distance, so a boat that made up for the paused second would
        // show about 30 instead of 15.
        Assert.Equal(15f, race.Boat.Distance - held, 1f);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_logged_and_the_race_goes_on()
    {
        using var race = new Race(1);
        race.ToGo();
        var scene = race.Runtime.Scenes.ActiveScene;

        // Asks for a scene name that cannot be loaded; the second run afterwards gives the request
        // time to take effect, if it were going to.
        race.Runtime.Scenes.LoadSceneAsync("Harbour");
        race.Host.RunSeconds(1);

        Assert.Same(scene, race.Runtime.Scenes.ActiveScene);
        Assert.Contains(race.Runtime.Log.Recent, line => line.Contains("'Harbour' cannot be loaded", StringComparison.Ordinal));
        Assert.True(race.Boat.IsRunning);
        Assert.False(GameConstants.isGameOver);
    }
    [Theory]
    [InlineData(Key.P, 60)]
    [InlineData(Key.Escape, 60)]
    [InlineData(Key.P, 12)]
    public void A_pause_tap_during_the_count_holds_it_and_resume_carries_on_without_the_hud_before_go(Key key, int framesPerSecond)
    {
        using var race = new Race(1);
        race.Host.ClickButton(RaceObjects.OkButton);
        race.Host.RunUntil(() => race.Controller.getReady_text.Content == "3", 100, "3");
        // The frame length changes only once "3" is up, so the wait above runs at the usual rate
        // and the slow case affects just the pause and what follows.
        race.Host.FrameSeconds = 1.0 / framesPerSecond;

        // Down and up between two frames, as a quick tap at a low frame rate arrives.
        race.Host.Input.Tap(key);
        race.Host.Frame();
        Assert.True(race.Shows(RaceObjects.PauseDialog));
        // Longer than the two seconds left from "3" to "GO", so a count that kept running would
        // have finished by now.
        race.Host.RunSeconds(3);
        Assert.Equal("3", race.Controller.getReady_text.Content);

        race.Host.Input.Tap(key);
        race.Host.Frame();
        Assert.False(race.Shows(RaceObjects.PauseDialog));
        Assert.False(race.Shows(RaceObjects.BikeUi));
        // The limit grows with the frame rate to stay at three seconds: 180 frames at 60 a second,
        // 36 at 12.
        race.Host.RunUntil(() => race.Controller.getReady_text.Content == "GO", 3 * framesPerSecond, "GO");
        Assert.True(race.Shows(RaceObjects.BikeUi));
        Assert.True(race.Shows(RaceObjects.PauseButton));
    }
}
