using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// Leaving a race by each of its ways out at the moments that matter: the race left behind the
/// loading overlay decides nothing more, pays and banks what its result showed exactly once, and
/// the next scene always loads, whatever the clock, the rivals, the finish or the time scale do.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class RaceLeavingTests
{
    private const int StartCash = 500;
    private const int StartCoins = 30;

    /// <summary>How the race stands when the button is pressed.</summary>
    public enum Moment
    {
        /// <summary>Paused at "2" of the get-ready count.</summary>
        PausedInTheCount,
        /// <summary>Paused with 1.5 s left on the clock.</summary>
        PausedNearTimeUp,
        /// <summary>Strayed from the pace boat after "GO" with 1.5 s left: failed, still out of range.</summary>
        StrayedNearTimeUp,
        /// <summary>No to more time: the time-up failure, the clock at 0:00.</summary>
        TimeUpDeclined,
        /// <summary>Paused a second before the craft crosses the finish with every ring passed.</summary>
        PausedBeforeTheFinish,
        /// <summary>Won on level 5, the rival reaching the finish while the way out waits.</summary>
        WonWithTheRivalBehind,
    }

    public static TheoryData<Moment, string> Cases => new()
    {
        { Moment.PausedInTheCount, RaceObjects.PauseMainMenuButton },
        { Moment.PausedInTheCount, RaceObjects.PauseRestartButton },
        { Moment.PausedNearTimeUp, RaceObjects.PauseMainMenuButton },
        { Moment.PausedNearTimeUp, RaceObjects.PauseRestartButton },
        { Moment.StrayedNearTimeUp, RaceObjects.ResultMainMenuButton },
        { Moment.StrayedNearTimeUp, RaceObjects.ResultRestartButton },
        { Moment.TimeUpDeclined, RaceObjects.ResultMainMenuButton },
        { Moment.TimeUpDeclined, RaceObjects.ResultRestartButton },
        { Moment.PausedBeforeTheFinish, RaceObjects.PauseRestartButton },
        { Moment.PausedBeforeTheFinish, RaceObjects.PauseMainMenuButton },
        { Moment.WonWithTheRivalBehind, RaceObjects.NextButton },
        { Moment.WonWithTheRivalBehind, RaceObjects.ResultRestartButton },
        { Moment.WonWithTheRivalBehind, RaceObjects.ResultMainMenuButton },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_race_left_pays_what_its_result_showed_once_and_the_next_scene_loads(Moment moment, string leaveBy)
    {
        int level = moment == Moment.WonWithTheRivalBehind ? 5 : 1;
        using var race = new Race(level);
        var store = race.Runtime.Preferences;
        // A returning player's store: the menu writes no first-run defaults over it.
        store.SetInt(PreferenceKeys.InitialValue, 1);
        store.SetInt(PreferenceKeys.Cash, StartCash);
        store.SetInt(PreferenceKeys.TotalStars, StartCoins);
        store.SetInt(PreferenceKeys.UnlockLevel, level);
        if (moment == Moment.PausedInTheCount)
        {
            race.Host.ClickButton(RaceObjects.OkButton);
            race.Host.RunUntil(() => race.Controller.getReady_text.Content == "2", 200, "2");
            race.Host.ClickButton(RaceObjects.CountPauseButton);
        }
        else
        {
            race.ToGo();
            Reach(race, moment);
        }
        // What the race has paid and banked by now is all it may ever pay.
        int cash = store.GetInt(PreferenceKeys.Cash);
        int coins = store.GetInt(PreferenceKeys.TotalStars);
        int unlocked = store.GetInt(PreferenceKeys.UnlockLevel);
        bool completed = GameConstants.levelComplete;
        int nextLevel = leaveBy == RaceObjects.NextButton ? GameConstants.levelNo : completed ? GameConstants.levelNo - 1 : level;
        var left = race.Runtime.Scenes.ActiveScene;

        race.Host.ClickButton(leaveBy);
        // The overlay's spinner is the one thing of the old race that still moves.
        var spinner = race.Object("SpinnerOuter").Transform;
        var turned = spinner.LocalRotation;
        if (moment == Moment.WonWithTheRivalBehind)
            RivalReachesTheFinish(race);
        race.Host.RunSeconds(1);
        Assert.NotEqual(turned, spinner.LocalRotation);
        race.Host.RunSeconds(1.5);

        string expected = leaveBy is RaceObjects.PauseMainMenuButton or RaceObjects.ResultMainMenuButton ? MainMenuScene.Name : WaterBoatScene.Name;
        Assert.NotSame(left, race.Runtime.Scenes.ActiveScene);
        Assert.Equal(expected, race.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1f, race.Runtime.Time.TimeScale);
        Assert.Equal(cash, store.GetInt(PreferenceKeys.Cash));
        Assert.Equal(coins, store.GetInt(PreferenceKeys.TotalStars));
        Assert.Equal(unlocked, store.GetInt(PreferenceKeys.UnlockLevel));
        if (expected == WaterBoatScene.Name)
            Assert.Equal(nextLevel, GameConstants.levelNo);
        else
            Assert.Equal(0, GameConstants.levelNo);
    }

    private static void Reach(Race race, Moment moment)
    {
        var clock = race.Controller.countdown;
        switch (moment)
        {
            case Moment.PausedNearTimeUp:
                clock.timeLeft = 1.5f;
                race.Host.ClickButton(RaceObjects.PauseButton);
                break;
            case Moment.StrayedNearTimeUp:
                clock.timeLeft = 1.5f;
                // Space lifts the craft clear of the pace boat's reach.
                race.Host.Input.Hold(Key.Space);
                race.Host.RunUntil(() => GameConstants.isGameOver, 120, "the stray to fail the race");
                race.Host.Input.Release(Key.Space);
                Assert.True(race.Shows(RaceObjects.ResultDialog));
                break;
            case Moment.TimeUpDeclined:
                clock.timeLeft = 0.5f;
                race.Host.RunUntil(() => race.Shows(RaceObjects.ReviveDialog), 120, "the revive offer");
                race.Host.ClickButton(RaceObjects.ReviveNoButton);
                Assert.True(race.Shows(RaceObjects.ResultDialog));
                break;
            case Moment.PausedBeforeTheFinish:
                float finish = race.Layout.Course.FinishDistance;
                race.Follow(race.Layout.IdealOffset, () => race.Where().Distance > finish - 15f);
                Assert.True(race.Controller.CheckPoint_Count >= LevelConstants.levelCheckPoints[0]);
                race.Host.ClickButton(RaceObjects.PauseButton);
                break;
            case Moment.WonWithTheRivalBehind:
                race.Drive();
                race.Host.RunUntil(() => race.Shows(RaceObjects.NextButton), 200, "the completion dialog");
                Assert.True(GameConstants.levelComplete);
                Assert.Equal(0, race.Controller.levelFailCount);
                break;
        }
    }

    /// <summary>The rival, still out on the course, comes through the finish gate while the way out waits.</summary>
    private static void RivalReachesTheFinish(Race race)
    {
        var rival = race.Runtime.Scenes.FindObjectOfType<OpponentController>()!;
        var gate = race.Layout.Path.PointAt(race.Layout.Course.FinishDistance);
        for (int frame = 0; frame < 30; frame++)
        {
            rival.transform.Position = gate with { Y = rival.transform.Position.Y };
            race.Host.Frame();
        }
    }
}
