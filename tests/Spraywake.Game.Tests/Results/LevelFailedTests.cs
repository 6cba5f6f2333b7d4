/*
 * Checks the two ways the result screen ends a race in failure: a direct LevelFailed call, which
 * pays the level's fail reward, and straying too far from the pace boat, which pays nothing. Both
 * bank the collected coins and show the dialog at once. The tests drive the screen through the
 * race fixture and compare the preference store, the texts and the static game flags. Those that
 * need the HUD or a running pace boat go to "GO" first.
 */
using System.Numerics;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Tests.Race;

namespace Spraywake.Game.Tests.Results;

public class LevelFailedTests
{
    [Fact]
    public void A_failure_on_level_1_pays_100_banks_the_coins_and_shows_the_dialog_at_once_with_restart_in_place_of_next()
    {
        using var race = new RaceScene(level: 1);
        race.ReachGo();
        var r = race.Result;
        var store = race.Store();
        // Seeded so that payment and total can be told apart: 500 + 100 gives 600 in cash, and 20
        // + 4 gives 24 coins.
        store.SetInt("cash", 500);
        store.SetInt("totalstars", 20);
        race.Controller.Star_Count = 4;
        var next = (RectTransform)r.next_Button.Transform;
        // Remembered while next is still visible, since restart must end up with these same
        // anchors and position.
        var (anchorMin, anchorMax, position) = (next.AnchorMin, next.AnchorMax, next.Position);

        r.LevelFailed();

        Assert.Equal((600, 24), (store.GetInt("cash"), store.GetInt("totalstars")));
        Assert.Equal((100, "100", "600", "24"), (r.currentCash, r.missionReward_Text.Content, r.TotalMissionReward_Text.Content, r.TotalMissionCoins_Text.Content));
        Assert.Equal("Level Failed", r.gameOverTitle_text.Content);
        Assert.True(GameConstants.isGameOver && r.gameOver_Dialog.ActiveSelf);
        Assert.False(r.next_Button.ActiveSelf || r.gamePlay_UI.ActiveSelf || race.Controller.Bike_UI.ActiveSelf);
        var restart = (RectTransform)r.restart_Button.Transform;
        Assert.Equal((anchorMin, anchorMax, position), (restart.AnchorMin, restart.AnchorMax, restart.Position));
        Assert.Equal(r.empty_Button.Transform.Position, r.mainmenu_Button.Transform.Position);
        // Unlike a completion, a failure leaves the selected level alone and writes neither the
        // unlock nor the rate counter.
        Assert.Equal(1, GameConstants.levelNo);
        Assert.False(store.HasKey("unlocklevel") || store.HasKey("rateus"));
        Assert.Same(race.Sound[nameof(SoundManagerScript.levelFailed_Clip)], race.Sound.Jingle.Clip);

        Assert.True(r.GP_Track.ActiveSelf);
        // The music outlasts the dialog by about 36 frames, or 0.6 seconds at 60 frames to the
        // second.
        Assert.InRange(race.FramesUntil(() => !r.GP_Track.ActiveSelf), 35, 37);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(4, 250)]
    [InlineData(20, 250)]
    public void A_failure_pays_the_levels_fail_reward(int level, int reward)
    {
        using var race = new RaceScene();
        // Changed after loading because the scene holds only four levels; the reward is looked up
        // by this constant at the time of failure.
        GameConstants.levelNo = level;
        race.Result.LevelFailed();
        Assert.Equal(reward, race.Store().GetInt("cash"));
    }

    [Theory]
    // Checkpoints passed on level 1 (target 8): too few titles the failure, enough keeps the dialog's own title.
    [InlineData(7, "Level Failed")]
    [InlineData(8, ResultScreen.DialogTitle)]
    public void A_rival_first_with_all_checkpoints_passed_keeps_the_dialogs_own_title(int passed, string title)
    {
        using var race = new RaceScene(level: 1);
        race.Controller.CheckPoint_Count = passed;

        race.Result.LevelFailed();

        Assert.Equal(title, race.Result.gameOverTitle_text.Content);
        // The checkpoint count changes the title only; the reward of 100 is paid in both cases.
        Assert.Equal(100, race.Store().GetInt("cash"));
    }

    [Theory]
    [InlineData(18f, false)]
    [InlineData(18.05f, true)]
    public void Straying_more_than_18_units_from_the_pace_boat_fails_for_nothing_banks_the_coins_and_stops_the_boat(float distance, bool fails)
    {
        using var race = new RaceScene(level: 1);
        race.ReachGo();
        var r = race.Result;
        race.Store().SetInt("cash", 500);
        race.Controller.Star_Count = 3;

        // An offset along one axis has the distance as its length. The tolerance of 1e-4 below is
        // far smaller than the 0.05 between the two cases.
        r.SkiGirl.Transform.LocalPosition = new Vector3(0f, 0f, -distance);
        race.Host.Frame();

        Assert.Equal(distance, r.DistanceDifference, 1e-4f);
        Assert.Equal(fails, GameConstants.isGameOver);
        Assert.Equal(fails, r.gameOver_Dialog.ActiveSelf);
        Assert.Equal(!fails, race.PaceBoat.IsRunning);
        // Cash stays at 500 either way, while the 3 coins reach the store only if the race has
        // failed.
        Assert.Equal(500, race.Store().GetInt("cash"));
        Assert.Equal(fails ? 3 : 0, race.Store().GetInt("totalstars"));
        if (fails)
            Assert.Equal(("0", "500", "3", "Level Failed"), (r.missionReward_Text.Content, r.TotalMissionReward_Text.Content, r.TotalMissionCoins_Text.Content, r.gameOverTitle_text.Content));
    }

    [Theory]
    [InlineData("finish")]
    [InlineData("failure")]
    [InlineData("completion")]
    public void Straying_after_the_race_is_decided_changes_nothing(string decided)
    {
        using var race = new RaceScene(level: 1);
        race.ReachGo();
        switch (decided)
        {
            // The craft's finish sets the flag half a second before the completion arrives.
            case "finish": GameConstants.isGameOver = true; break;
            case "failure": race.Result.LevelFailed(); break;
            default: race.Complete(); break;
        }
        // Taken after the deciding step, as a failure or completion has already paid by now; only
        // later changes count.
        int cash = race.Store().GetInt("cash");
        string title = race.Result.gameOverTitle_text.Content;

        // 40 units is well beyond the limit of 18, so an undecided race would fail on the next
        // frame.
        race.Result.SkiGirl.Transform.LocalPosition = new Vector3(0f, 0f, -40f);
        race.Host.RunSeconds(2);

        Assert.Equal(cash, race.Store().GetInt("cash"));
        Assert.Equal(title, race.Result.gameOverTitle_text.Content);
        // Straying stops the boat, so a boat still running shows that the distance check did not
        // act.
        Assert.True(race.PaceBoat.IsRunning);
        // On level 1 only the failure hides next; a late failure in the other two cases would hide
        // it as well.
        Assert.Equal(decided == "failure", !race.Result.next_Button.ActiveSelf);
    }

    [Fact]
    public void The_reward_button_follows_isloaded_every_frame_also_over_the_dialog_and_the_screen_claims_the_reward()
    {
        using var race = new RaceScene();
        var button = race.Result.Reward_Button;
        // The first round checks the button during the race and then fails the level, so the other
        // two check it going off and on over the open dialog.
        foreach (bool ready in new[] { true, false, true })
        {
            GameConstants.isloaded = ready;
            // Raised again in each round, so every frame has to clear it, whether or not the
            // button is shown.
            GameConstants.AdLoaded = true;
            race.Host.Frame();
            Assert.Equal(ready, button.ActiveSelf);
            Assert.False(GameConstants.AdLoaded);
            // The dialog test keeps the third round, which is ready again, from failing the level
            // twice.
            if (ready && !race.Result.gameOver_Dialog.ActiveSelf)
                race.Result.LevelFailed();
        }
        Assert.True(race.Result.gameOver_Dialog.ActiveSelf);
    }
}
