/*
 * Checks the race controller in a running RaceScene: its setup from the session, the get-ready
 * count, pause and resume, leaving the race, and the delayed completion. The tests call the button
 * handlers directly, run the host frame by frame and then read the scene's objects, texts and
 * clock; at normal time scale 60 frames make a second. The session lives in the static
 * GameConstants, which outlasts a scene, so the tests that leave a race check it along with the
 * scene that gets loaded.
 */
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Race;

public class GamePlayScriptTests
{
    [Fact]
    public void Scene_start_shows_the_session_level_craft_rider_and_spawn_and_leaves_the_race_waiting()
    {
        using var race = new RaceScene(level: 2, car: 3, rider: 4);
        var c = race.Controller;

        // Session numbers count from 1 and the arrays from 0: level 2 is index 1, craft 3 is index
        // 2 and rider 4 is index 3. The other entries of each array must be off.
        Assert.Equal([false, true, false, false], c.LevelsObject.Select(o => o.ActiveSelf));
        Assert.Equal([false, false, true, false], c.bike.Select(o => o.ActiveSelf));
        Assert.Equal([false, false, false, true], c.surfer.Select(o => o.ActiveSelf));
        Assert.Equal(LevelConstants.levelObjective[1], c.Game_Objectives.Content);
        Assert.Equal("2", c.currentLevel_Text.Content);
        Assert.Equal(c.LevelSpawnPoint[1].Transform.Position, c.Player.Transform.Position);
        Assert.Equal(c.LevelSpawnPoint[1].Transform.Rotation, c.Player.Transform.Rotation);
        Assert.True(GameConstants.isGameStarted);
        Assert.Contains("Car No: 3", race.Host.Runtime.Log.Recent);

        // Before OK is pressed the objective dialog and the get-ready text are up, while the HUD,
        // the music and the pace boat still wait for GO.
        Assert.False(c.pauseDialog_UI.ActiveSelf);
        Assert.True(c.gameObjective_Dailog.ActiveSelf && c.getReady_text.gameObject.ActiveSelf);
        Assert.False(c.Bike_UI.ActiveSelf || c.soundManager_Script.gamePlayTrack.ActiveSelf || race.PaceBoat.Enabled);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Odd_levels_race_by_day_and_even_ones_by_night(int level, bool day)
    {
        using var race = new RaceScene(level);
        Assert.Same(day ? race.Day : race.Night, race.Scene.Environment.SkyMaterial);
    }

    [Fact]
    public void The_HUD_shows_coins_and_checkpoint_progress_from_the_first_frame_and_while_paused()
    {
        using var race = new RaceScene(level: 1);
        var c = race.Controller;
        Assert.Equal(("0", "0/8"), (c.Star_Count_Text.Content, c.CheckPoint_Text.Content));

        c.CheckPoint_Count++;
        c.CheckPoint_Count++;
        c.Star_Count = 3;
        // The counters are set directly, so a frame has to run before the texts are read.
        race.Host.Frame();
        Assert.Equal(("3", "2/8"), (c.Star_Count_Text.Content, c.CheckPoint_Text.Content));

        // Pausing stops scaled time but not the frames, so the third checkpoint still reaches the
        // text.
        c.PauseButton_OnClick();
        c.CheckPoint_Count++;
        race.Host.Frame();
        Assert.Equal("3/8", c.CheckPoint_Text.Content);
    }

    /// <summary>
    /// GO comes after two numbers whatever the starting value: 4 shows 3, 2, GO and 5 shows 4, 3,
    /// GO.
    /// </summary>
    [Theory]
    [InlineData(4, "3", "2")]
    [InlineData(5, "4", "3")]
    public void The_get_ready_count_shows_a_number_a_second_from_OK_with_a_click_each(int countDownTime, string first, string second)
    {
        using var race = new RaceScene();
        race.Controller.countDownTime = countDownTime;

        race.Controller.Ok_Button_For_GameObjective();
        Assert.False(race.Controller.gameObjective_Dailog.ActiveSelf);

        foreach (string shown in new[] { first, second, "GO" })
        {
            // Each wait starts where the last one ended, so 60 frames is the gap between two
            // texts, and for the first number the gap after OK.
            Assert.Equal(60, race.FramesUntil(() => race.GetReady.Content == shown));
            Assert.Equal(race.Click, race.Heard);
        }
        // One is taken off for each of the three texts, so 4 ends at 1 and 5 ends at 2 rather than
        // at zero.
        Assert.Equal(countDownTime - 3, race.Controller.countDownTime);
    }

    [Fact]
    public void GO_starts_the_pace_boat_on_the_level_path_the_music_the_HUD_and_the_clock()
    {
        using var race = new RaceScene(level: 2);
        var c = race.Controller;
        c.Ok_Button_For_GameObjective();
        // One frame short of the three 60-frame steps, so the next single frame must bring GO and
        // everything that starts with it.
        race.Host.RunFrames(179);
        Assert.NotEqual("GO", race.GetReady.Content);
        Assert.False(race.PaceBoat.Enabled || c.Bike_UI.ActiveSelf || c.soundManager_Script.gamePlayTrack.ActiveSelf);
        Assert.False(race.Clock.countStartCheck);
        Assert.Equal((300f, "5:00"), (race.Clock.timeLeft, race.Clock.text.Content));

        race.Host.Frame();

        Assert.Equal("GO", race.GetReady.Content);
        Assert.True(race.PaceBoat.IsRunning);
        Assert.Same(c.Path[1], race.PaceBoat.Path);
        Assert.Equal(c.Path[1].GetPointAtDistance(0f), race.PaceBoat.transform.Position);
        Assert.True(c.soundManager_Script.gamePlayTrack.ActiveSelf && c.Bike_UI.ActiveSelf && race.Clock.countStartCheck);
        // GO replaces the 300 seconds shown so far with this level's 90, and the clock already
        // takes off one frame in the same frame. The text still reads 1:30 with about 89.98
        // seconds left.
        Assert.Equal(90f - 1f / 60f, race.Clock.timeLeft, 1e-4f);
        Assert.Equal("1:30", race.Clock.text.Content);

        // The GO text stays up for 90 frames, a second and a half. At 15 units a second the pace
        // boat has covered 22.5 units by then.
        Assert.Equal(90, race.FramesUntil(() => !race.GetReady.gameObject.ActiveSelf));
        Assert.Equal("GO", race.GetReady.Content);
        Assert.Equal(15f * 1.5f, race.PaceBoat.Distance, 1e-3f);
    }

    [Fact]
    public void Pausing_during_the_get_ready_count_holds_it_until_resume()
    {
        using var race = new RaceScene();
        var c = race.Controller;
        c.Ok_Button_For_GameObjective();
        race.Host.RunFrames(30);

        c.PauseButton_OnClick();
        Assert.Equal(0f, race.Host.Runtime.Time.TimeScale);
        Assert.True(c.pauseDialog_UI.ActiveSelf);
        Assert.False(c.Bike_UI.ActiveSelf);
        // Five seconds' worth of frames at time scale 0, far more than the count needs, must leave
        // the text as it was.
        race.Host.RunFrames(300);
        Assert.Equal("Get ready", race.GetReady.Content);

        c.ResumeButton_OnClick();
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.False(c.pauseDialog_UI.ActiveSelf);
        // The 30 frames run before the pause still count, so only the other 30 of the first second
        // remain.
        Assert.Equal(30, race.FramesUntil(() => race.GetReady.Content == "3"));
    }

    /// <summary>
    /// A restart keeps the level, craft and rider and the level selection flag; the main menu puts
    /// them back to 0, 1, 1 and clears the flag.
    /// </summary>
    public static TheoryData<string, string, (int, int, int), bool> Leaving => new()
    {
        // button, scene loaded, session (level, craft, rider) afterwards, goingToLevelSelection afterwards
        { "restart", "WaterBoat", (3, 2, 4), true },
        { "main menu", "MainMenu", (0, 1, 1), false },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_from_the_pause_dialog_resets_the_session_and_loads_the_scene_two_seconds_later(
        string button, string sceneName, (int, int, int) session, bool goingToLevelSelection)
    {
        using var race = new RaceScene(level: 3, car: 2, rider: 4);
        var c = race.Controller;
        var leftScene = race.Scene;
        // Both flags are set beforehand so that clearing them, or leaving them alone, can be seen
        // afterwards.
        GameConstants.goingToLevelSelection = true;
        GameConstants.levelComplete = true;
        c.PauseButton_OnClick();

        if (button == "restart")
            c.RestartButton_OnClick();
        else
            c.MainMenuButton_OnClick();

        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.True(c.loadingImages.ActiveSelf);
        Assert.Equal(session, (GameConstants.levelNo, GameConstants.carNo, GameConstants.characterNo));
        Assert.Equal(goingToLevelSelection, GameConstants.goingToLevelSelection);
        Assert.False(GameConstants.levelComplete);
        // Two seconds are 120 frames; the range leaves up to two more for the scene change itself.
        Assert.InRange(race.FramesUntil(() => race.Scene != leftScene), 120, 122);
        Assert.Equal(sceneName, race.Scene.Name);
    }

    [Fact]
    public void A_restart_sets_up_the_same_level_craft_and_rider_again()
    {
        using var race = new RaceScene(level: 3, car: 2, rider: 4);
        var left = race.Controller;
        left.RestartButton_OnClick();
        // The fixture's Controller follows the loaded scene, so a different instance means that
        // the restart has happened. The limit of 200 frames leaves room for the two-second wait.
        race.FramesUntil(() => race.Controller != left, 200);

        var c = race.Controller;
        Assert.Equal("3", c.currentLevel_Text.Content);
        Assert.True(c.LevelsObject[2].ActiveSelf && c.bike[1].ActiveSelf && c.surfer[3].ActiveSelf);
        Assert.True(GameConstants.isGameStarted);
    }

    [Fact]
    public void CallLevelComplete_reaches_the_result_screen_once_after_its_delay()
    {
        using var race = new RaceScene();
        int Cash() => race.Host.Runtime.Preferences.GetInt("cash");
        race.Controller.StartCoroutine(race.Controller.CallLevelComplete(0.5f));

        // Half a second is 30 frames: nothing may happen in the first 29, and the 30th pays 1000
        // and moves the session on to level 2.
        race.Host.RunFrames(29);
        Assert.False(GameConstants.levelComplete);
        Assert.Equal((0, 1), (Cash(), GameConstants.levelNo));

        race.Host.Frame();
        Assert.True(GameConstants.levelComplete);
        Assert.Equal((1000, 2), (Cash(), GameConstants.levelNo));

        // A second completion would pay again and move the level on once more.
        race.Host.RunSeconds(2);
        Assert.Equal((1000, 2), (Cash(), GameConstants.levelNo));
    }
}
