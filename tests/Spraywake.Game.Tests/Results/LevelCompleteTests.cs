/*
 * Checks what a completed level does to the stored progress, the result dialog, the rate prompt,
 * the achievement and the music. Each test builds its own race with an in-memory store, seeds the
 * keys it needs, and calls Complete, which sets the finish flags before it runs the result
 * screen's completion. Tests of several completions go through Replay, which reloads the scene but
 * keeps the store, so counters carry over. Frame ranges rest on 60 frames to the second, with one
 * frame of slack either way.
 */
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Services;
using Spraywake.Game.Tests.Race;

namespace Spraywake.Game.Tests.Results;

public class LevelCompleteTests
{
    private const string Achievement = GameServicesManager.achievement_getting_pro;

    [Fact]
    public void The_first_completion_on_a_fresh_store_pays_banks_unlocks_counts_and_titles()
    {
        using var race = new RaceScene(level: 1);
        var r = race.Result;
        var store = race.Store();
        // The 5 stored coins and the 7 collected below give the 12 expected in both store and
        // text. Cash, unlocked level and rate counter are left absent, so they count from nothing.
        store.SetInt("totalstars", 5);
        race.Controller.Star_Count = 7;

        race.Complete();

        Assert.Equal((1000, 12, 2, 1), (store.GetInt("cash"), store.GetInt("totalstars"), store.GetInt("unlocklevel"), store.GetInt("rateus")));
        Assert.True(race.Logged("rate: 0"));
        // Completion itself moves the selected level on, so code that needs the finished level has
        // to read it beforehand.
        Assert.Equal(2, GameConstants.levelNo);
        Assert.Equal((1000, "1000", "12", "1000"), (r.currentCash, r.missionReward_Text.Content, r.TotalMissionCoins_Text.Content, r.TotalMissionReward_Text.Content));
        Assert.Equal("Level COMPLETE", r.gameOverTitle_text.Content);
        Assert.False(r.rateUs_Dialog.ActiveSelf || store.HasKey("achievementunlock"));
        Assert.True(r.next_Button.ActiveSelf);
        Assert.Same(race.Sound[nameof(SoundManagerScript.levelComplete_Clip)], race.Sound.Jingle.Clip);
        Assert.True(race.Sound.Jingle.IsPlaying);
    }

    [Fact]
    public void The_dialog_follows_a_tenth_and_a_second_later_and_the_race_music_stops_after_three()
    {
        using var race = new RaceScene();
        // The HUD is built inactive, so the race has to reach "GO" before its hiding can be
        // observed.
        race.ReachGo();
        var r = race.Result;
        Assert.True(r.GP_Track.ActiveSelf && race.Controller.Bike_UI.ActiveSelf);

        race.Complete();
        Assert.False(r.gameOver_Dialog.ActiveSelf);
        // A tenth of a second is 6 frames.
        Assert.InRange(race.FramesUntil(() => !r.levelpanel.ActiveSelf), 5, 7);
        Assert.True(r.gamePlay_UI.ActiveSelf && race.Controller.Bike_UI.ActiveSelf);
        // Counted from the frame where the panel went, not from the completion: one more second,
        // 60 frames.
        Assert.InRange(race.FramesUntil(() => r.gameOver_Dialog.ActiveSelf), 59, 61);
        Assert.False(r.gamePlay_UI.ActiveSelf || race.Controller.Bike_UI.ActiveSelf);
        Assert.True(GameConstants.isGameOver);
        Assert.False(GameConstants.isGameStarted);
        Assert.True(r.GP_Track.ActiveSelf);
        // The music's three seconds run from the completion: 180 frames less the 6 and 60 already
        // run leave 114.
        Assert.InRange(race.FramesUntil(() => !r.GP_Track.ActiveSelf), 113, 115);
    }

    [Theory]
    [InlineData(true, 100.0)]
    [InlineData(false, 0.0)]
    public void The_first_completion_of_level_4_unlocks_the_achievement_once_and_shows_the_bonus_in_the_total(bool signedIn, double progress)
    {
        using var race = new RaceScene(level: 4);
        var social = race.Host.Runtime.Social;
        // Has to be set before the services start, because the sign-in tried there takes its
        // outcome from it.
        social.Simulation.FailSignIn = !signedIn;
        StartServices(race);
        Assert.Equal(signedIn, social.LocalUser.Authenticated);
        var store = race.Store();

        race.Complete();
        race.Host.Frame();

        Assert.Equal(progress, social.GetProgress(Achievement));
        // The 1000 reward and a 1000 bonus make 2000. The unlock is stored even when signed out,
        // which is why the second round can neither pay nor report it again.
        Assert.Equal((2000, 1), (store.GetInt("cash"), store.GetInt("achievementunlock")));
        Assert.Equal(("1000", "2000"), (race.Result.missionReward_Text.Content, race.Result.TotalMissionReward_Text.Content));

        race.Replay();
        social.Simulation.FailSignIn = false;
        StartServices(race);
        race.Complete();
        race.Host.Frame();

        // Only the plain 1000 is added this time, taking 2000 to 3000.
        Assert.Equal((3000, "3000"), (store.GetInt("cash"), race.Result.TotalMissionReward_Text.Content));
        // A signed-out unlock is never reported later.
        Assert.Equal(progress, social.GetProgress(Achievement));
    }

    /// <summary>The race scene's game-services manager, started and done signing in.</summary>
    private static void StartServices(RaceScene race)
    {
        // The value is discarded because reading the property is what matters; the second that
        // follows gives the sign-in time to end, in success or failure.
        _ = GameServicesManager.Instance;
        race.Host.RunSeconds(1);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Completing_another_level_than_4_grants_no_achievement(int level)
    {
        using var race = new RaceScene();
        // Set after loading, since the fixture's arrays hold only four levels; the completion
        // reads the constant when it runs.
        GameConstants.levelNo = level;
        race.Complete();

        Assert.Equal(1000, race.Store().GetInt("cash"));
        Assert.False(race.Store().HasKey("achievementunlock"));
    }

    [Fact]
    public void Completing_level_20_hides_next_puts_restart_in_its_place_and_unlocks_21()
    {
        using var race = new RaceScene();
        GameConstants.levelNo = 20;
        var r = race.Result;
        var next = (RectTransform)r.next_Button.Transform;
        // Taken before the completion, so restart is compared with the place next had while it was
        // still shown.
        var (anchorMin, anchorMax, position) = (next.AnchorMin, next.AnchorMax, next.Position);

        race.Complete();

        // The unlock goes one past level 20 although no next button is offered.
        Assert.Equal(21, race.Store().GetInt("unlocklevel"));
        Assert.Equal("Level COMPLETE", r.gameOverTitle_text.Content);
        Assert.False(r.next_Button.ActiveSelf);
        var restart = (RectTransform)r.restart_Button.Transform;
        Assert.Equal((anchorMin, anchorMax, position), (restart.AnchorMin, restart.AnchorMax, restart.Position));
        Assert.Equal(r.empty_Button.Transform.Position, r.mainmenu_Button.Transform.Position);
    }

    [Theory]
    [InlineData(2, 7, 7)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 3, 4)]
    [InlineData(1, 0, 2)]
    public void A_completion_raises_the_unlocked_level_to_the_next_one_and_never_lowers_it(int level, int unlocked, int after)
    {
        using var race = new RaceScene(level);
        // Zero stands for a store without the key, as on a first run; the last row then expects
        // level 1 to unlock 2.
        if (unlocked > 0)
            race.Store().SetInt("unlocklevel", unlocked);

        race.Complete();

        Assert.Equal(after, race.Store().GetInt("unlocklevel"));
    }

    [Theory]
    // Stored counter before (null: absent), whether the prompt opens, the counter after, the line logged.
    [InlineData(null, false, 1, "rate: 0")]
    [InlineData(1, false, 2, "rate: 1")]
    [InlineData(2, true, 2, null)]
    [InlineData(3, false, 4, "rate: 3")]
    public void A_completion_opens_the_rate_prompt_only_while_the_counter_is_2_and_counts_on_otherwise(int? stored, bool prompt, int after, string? line)
    {
        using var race = new RaceScene();
        if (stored is { } value)
            race.Store().SetInt("rateus", value);

        race.Complete();

        Assert.Equal(prompt, race.Result.rateUs_Dialog.ActiveSelf);
        Assert.Equal(after, race.Store().GetInt("rateus"));
        // The logged number is the counter before it is raised. The whole filtered list is
        // compared, so a second line, or one logged when the prompt opens, would fail too.
        Assert.Equal(line is null ? [] : [line], race.Host.Runtime.Log.Recent.Where(l => l.StartsWith("rate: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_prompt_comes_on_the_third_completion_no_brings_it_back_two_later_and_yes_ends_it()
    {
        using var race = new RaceScene();
        bool PromptAfterCompletion()
        {
            race.Complete();
            // Read before Replay, because the reload brings a new result screen with its own
            // dialog.
            bool shown = race.Result.rateUs_Dialog.ActiveSelf;
            race.Replay();
            return shown;
        }

        // The counter stands at 0, 1 and 2 when these three complete; the third opens the prompt
        // and leaves it at 2.
        Assert.Equal([false, false, true], [PromptAfterCompletion(), PromptAfterCompletion(), PromptAfterCompletion()]);

        // Still at 2, so the prompt opens again, and "no" sets the counter back to 1.
        race.Complete();
        race.Result.RateUs_No();
        Assert.False(race.Result.rateUs_Dialog.ActiveSelf);
        Assert.Equal(1, race.Store().GetInt("rateus"));
        race.Replay();
        // From 1 the first completion only counts up to 2, and the second finds 2 and prompts.
        Assert.Equal([false, true], [PromptAfterCompletion(), PromptAfterCompletion()]);

        race.Complete();
        race.Result.RateUs_Yes();
        Assert.False(race.Result.rateUs_Dialog.ActiveSelf);
        // At 3 the counter has passed the one value that prompts and only rises from there, so the
        // three completions below stay quiet.
        Assert.Equal(3, race.Store().GetInt("rateus"));
        Assert.Equal([GameUtilities.RateUsAddress], race.Launcher.Launches.Select(arguments => arguments[^1]));
        race.Replay();
        Assert.Equal([false, false, false], [PromptAfterCompletion(), PromptAfterCompletion(), PromptAfterCompletion()]);
    }

    [Fact]
    public void A_completion_with_too_few_checkpoints_for_the_next_level_is_still_titled_complete_and_time_up_gives_way()
    {
        using var race = new RaceScene(level: 1);
        // Time up and a checkpoint count of 0 both speak against the "complete" title; the
        // completion has to win over them.
        GameConstants.timeup = true;
        race.Controller.CheckPoint_Count = 0;

        race.Complete();

        Assert.Equal("Level COMPLETE", race.Result.gameOverTitle_text.Content);
    }
}
