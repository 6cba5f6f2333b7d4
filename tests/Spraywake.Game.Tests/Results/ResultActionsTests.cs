/*
 * Calls the result screen's handlers in the race fixture and checks what they leave behind: the
 * next scene, the session values in GameConstants, the stored coins and cash, the click sound and
 * the ads. A test builds its own RaceScene, puts it in a decided or interrupted state through
 * Complete, LevelFailed or direct field writes, calls a handler, and reads the outcome at once or
 * after stepping frames. GameConstants is static, so its values outlive the scene change and can
 * be read from the scene that follows.
 */
using Spraywake.Engine.Social;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Services;
using Spraywake.Game.Tests.Race;

namespace Spraywake.Game.Tests.Results;

public class ResultActionsTests
{
    private const string Click = nameof(SoundManagerScript.buttonClick_Clip);

    /// <summary>
    /// Only "next" moves the session level, from 3 to 4. Restart keeps 3 whether the race was won
    /// or lost, and both menu rows expect 0.
    /// </summary>
    public static TheoryData<bool, string, string, int, bool> Leaving => new()
    {
        // completed level 3 (else failed), button, scene loaded, session level when it starts, goingToLevelSelection then
        { true, "next", "WaterBoat", 4, true },
        { true, "restart", "WaterBoat", 3, false },
        { false, "restart", "WaterBoat", 3, false },
        { true, "main menu", "MainMenu", 0, false },
        { false, "main menu", "MainMenu", 0, false },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_the_result_shows_the_loading_image_and_loads_the_scene_for_the_right_level_two_seconds_later(
        bool completed, string button, string sceneName, int level, bool goingToLevelSelection)
    {
        // Level, car and rider all differ from 1 and from each other, so a choice that was reset
        // or swapped on the way to the next scene shows up in the checks below.
        using var race = new RaceScene(level: 3, car: 2, rider: 4);
        if (completed)
            race.Complete();
        else
            race.Result.LevelFailed();
        // The old scene is kept for comparison by reference, because a restart loads a scene of
        // the same name and the name alone could not show the change.
        var left = race.Scene;
        var result = race.Result;

        switch (button)
        {
            case "next": result.NextButton_OnClick(); break;
            case "restart": result.RestartButton_OnClick(); break;
            default: result.MainMenuButton_OnClick(); break;
        }

        Assert.True(result.loading_Image.ActiveSelf);
        // Hears reads the mix of the last frame, so one frame has to run after the button before
        // the click can be found.
        race.Host.Frame();
        Assert.True(race.Hears(Click));
        Assert.False(GameConstants.levelComplete || GameConstants.isGameOver);
        // Two seconds at 60 frames a second are 120 frames. The range allows for the frame already
        // stepped above and for rounding.
        Assert.InRange(race.FramesUntil(() => race.Scene != left), 120, 122);
        Assert.Equal(sceneName, race.Scene.Name);
        Assert.Equal(level, GameConstants.levelNo);
        Assert.Equal(goingToLevelSelection, GameConstants.goingToLevelSelection);
        if (sceneName == "WaterBoat")
        {
            Assert.Equal(level.ToString(), race.Controller.currentLevel_Text.Content);
            // Level, car and rider numbers count from 1 and the arrays from 0: level 4 is
            // LevelsObject[3], car 2 is bike[1] and rider 4 is surfer[3].
            Assert.True(race.Controller.LevelsObject[level - 1].ActiveSelf && race.Controller.bike[1].ActiveSelf && race.Controller.surfer[3].ActiveSelf);
        }
        else
            Assert.Equal((1, 1), (GameConstants.carNo, GameConstants.characterNo));
    }

    [Fact]
    public void Restart_reloads_the_race_two_seconds_later_even_with_the_time_scale_at_0()
    {
        using var race = new RaceScene();
        race.Result.LevelFailed();
        race.Host.Runtime.Time.TimeScale = 0f;
        var left = race.Scene;

        // Pressed while the scale is 0, so a wait counted in scaled time would never end. The
        // limit of 130 frames is just above the 120 of two real seconds.
        race.Result.RestartButton_OnClick();
        // The wait out of the race is in real time: a stopped clock does not keep the next scene away.
        race.FramesUntil(() => race.Scene != left, 130);

        Assert.Equal(SceneNames.Race, race.Scene.Name);
        // The scale was left at 0 in the old race, so the 1 read here shows that it does not carry
        // over into the new one.
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
    }

    [Theory]
    // Checkpoints passed on level 1 (target 8) and the title of the time-up failure.
    [InlineData(8, "TIME's UP")]
    [InlineData(5, "Level Failed")]
    public void Revive_no_is_the_time_up_failure_with_its_title_unless_checkpoints_were_missed(int passed, string title)
    {
        using var race = new RaceScene(level: 1);
        var r = race.Result;
        // With 8 of 8 passed the time-up title stays. With 5 of 8 the missed checkpoints decide,
        // and the title becomes "Level Failed".
        race.Controller.CheckPoint_Count = passed;
        r.revive_Dialog.SetActive(true);
        race.Host.Runtime.Time.TimeScale = 0f;

        r.Revive_No();

        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.True(GameConstants.timeup && GameConstants.isGameOver);
        Assert.False(r.revive_Dialog.ActiveSelf);
        Assert.True(r.gameOver_Dialog.ActiveSelf);
        Assert.Equal(title, r.gameOverTitle_text.Content);
        // Both rows expect the same 100 in the store and on the label, so the checkpoint count
        // changes the title but not this reward.
        Assert.Equal((100, "100"), (race.Store().GetInt("cash"), r.missionReward_Text.Content));
    }

    [Fact]
    public void Revive_yes_hides_the_dialog_and_lets_time_run_again()
    {
        using var race = new RaceScene();
        race.Result.revive_Dialog.SetActive(true);
        race.Host.Runtime.Time.TimeScale = 0f;

        race.Result.Revive_Yes();

        Assert.False(race.Result.revive_Dialog.ActiveSelf);
        Assert.Equal(1f, race.Host.Runtime.Time.TimeScale);
        Assert.False(GameConstants.isGameOver || GameConstants.timeup);
    }

    [Fact]
    public void Each_watched_video_doubles_the_whole_stored_coin_total()
    {
        using var race = new RaceScene();
        race.Store().SetInt("totalstars", 150);

        race.Result.RewardOnVideoComplete();
        Assert.Equal((300, 300, "300"), (race.Store().GetInt("totalstars"), race.Result.star_count, race.Result.TotalMissionCoins_Text.Content));

        race.Result.RewardOnVideoComplete();
        Assert.Equal((600, "600"), (race.Store().GetInt("totalstars"), race.Result.TotalMissionCoins_Text.Content));

        // Doubled again and again, the total stops at the largest number the store holds, and a
        // race's coins banked on top of it keep it there.
        for (int i = 0; i < 30; i++)
            race.Result.RewardOnVideoComplete();
        // From 600, 21 doublings give 1,258,291,200 and the 22nd would pass int.MaxValue
        // (2,147,483,647). The last eight rounds therefore show that a full total stays put
        // instead of wrapping round to a negative number.
        Assert.Equal(int.MaxValue, race.Store().GetInt("totalstars"));
        race.Store().Add("totalstars", 25);
        Assert.Equal(int.MaxValue, race.Store().GetInt("totalstars"));
    }

    [Fact]
    public void The_screen_asks_for_a_video_when_it_starts_and_its_reward_button_plays_the_ready_one()
    {
        using var race = new RaceScene();
        var ads = race.Host.Runtime.Ads;
        // The fixture has already started the result screen, so its one request is counted before
        // the test does anything.
        Assert.Equal(1, ads.RewardedVideoRequestCount);
        race.FramesUntil(AdManager.IsLoaded_RewardedVideo, 300);
        race.Result.LevelFailed();

        race.Result.RewardYesButton_OnClick();

        Assert.True(ads.IsShowingAd);
        race.Host.Frame();
        Assert.True(race.Hears(Click));
    }

    [Fact]
    public void The_achievements_button_opens_the_platforms_view_without_a_click()
    {
        using var race = new RaceScene();
        // The value is discarded: the property is read for what the access sets going, and the
        // second that follows gives that time to finish before the button is used.
        _ = GameServicesManager.Instance;
        race.Host.RunSeconds(1);

        race.Result.AchievementButton_OnClick();
        race.Host.Frame();

        Assert.True(race.Host.Runtime.Social.IsViewOpen);
        Assert.NotNull(race.Host.Runtime.Scenes.Find(SocialPlatform.AchievementsViewName));
        Assert.False(race.Hears(Click));
    }
}
