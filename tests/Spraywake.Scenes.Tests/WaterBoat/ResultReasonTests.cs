/*
 * Loses a race in each way listed in the enum and checks what the result dialog says about it.
 * Each case names a loss, a level on which it can be brought about and the reason expected. The
 * test starts the race, hands over to Lose to force the loss, waits for the dialog and compares
 * its figures with the controller's own counts. Lose takes shortcuts, such as moving a body or
 * shortening the clock, but leaves the verdict to the game.
 */
using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Results;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>Each way of losing a race, reached as a player reaches it: the result dialog says which, and shows the race's own figures.</summary>
[Collection(RaceCollection.Name)]
public sealed class ResultReasonTests
{
    /// <summary>
    /// A new member needs its own case in Lose and a row in Cases; without the first it falls into
    /// the crash branch and is treated as a barrier boat.
    /// </summary>
    public enum Loss
    {
        CrashBuoy,
        CrashBarrel,
        CrashRocks,
        CrashBarrierBoat,
        Stray,
        RivalFirst,
        TooFewRings,
        TimeUp,
    }

    /// <summary>
    /// The level must hold what the loss needs: a crash needs an active hazard of its kind, and the
    /// rival's win needs a rival on the course.
    /// </summary>
    public static TheoryData<Loss, int, string> Cases => new()
    {
        { Loss.CrashBuoy, 7, "You crashed into a buoy" },
        { Loss.CrashBarrel, 7, "You crashed into a barrel" },
        { Loss.CrashRocks, 7, "You crashed into the rocks" },
        { Loss.CrashBarrierBoat, 14, "You crashed into a barrier boat" },
        { Loss.Stray, 1, "You strayed off the course" },
        { Loss.RivalFirst, 5, "A rival finished first" },
        { Loss.TooFewRings, 1, "Not enough rings (0 of 8)" },
        { Loss.TimeUp, 2, "Time's up" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lost_race_tells_why_under_its_title_with_its_time_rings_and_coins(Loss loss, int level, string reason)
    {
        using var race = new Race(level);
        race.ToGo();
        // Lets some race time build up, so that the time on the dialog can be told from an unset
        // 0:00.00.
        race.Host.RunSeconds(2);
        Lose(race, loss);
        // The race can be decided before its dialog is up, so the texts are read only once it
        // shows.
        race.Host.RunUntil(() => race.Shows(RaceObjects.ResultDialog), 120, "the result dialog");

        Assert.Equal(reason, race.TextOf(RaceObjects.ResultReason));
        Assert.False(race.Shows(RaceObjects.ResultStars));
        string rings = race.Controller.CheckPoint_Count + "/" + LevelConstants.levelCheckPoints[level - 1];
        Assert.Equal(rings, race.TextOf(RaceObjects.ResultRings));
        // Only the collected count is checked; the total after the slash is left open.
        Assert.StartsWith(race.Controller.Star_Count + "/", race.TextOf(RaceObjects.ResultRaceCoins));
        Assert.Matches(@"^0:\d\d\.\d\d$", race.TextOf(RaceObjects.ResultTime));
        Assert.NotEqual("0:00.00", race.TextOf(RaceObjects.ResultTime));
    }

    /// <summary>
    /// Returns once the race is lost or, for the time-up, once more time has been declined. The
    /// dialog may still be on its way, which is why the caller waits for it.
    /// </summary>
    private static void Lose(Race race, Loss loss)
    {
        switch (loss)
        {
            case Loss.Stray:
                race.Host.Input.Hold(Key.Space);
                race.Host.RunUntil(() => GameConstants.isGameOver, 120, "the stray");
                race.Host.Input.Release(Key.Space);
                break;
            case Loss.RivalFirst:
                var rival = race.Runtime.Scenes.FindObjectOfType<OpponentController>()!;
                var gate = race.Layout.Path.PointAt(race.Layout.Course.FinishDistance);
                // The move is part of the condition, so it is repeated at each check and the
                // rival's own driving cannot carry it away from the gate. Its height is kept as it
                // is.
                race.Host.RunUntil(() =>
                {
                    rival.transform.Position = gate with { Y = rival.transform.Position.Y };
                    return GameConstants.isGameOver;
                }, 60, "the rival's finish");
                break;
            case Loss.TooFewRings:
                var finish = race.Layout.Path.PointAt(race.Layout.Course.FinishDistance);
                // Jumps the player's craft to the finish past the rings in between, which is what
                // leaves the count at 0 of 8.
                race.Host.RunUntil(() =>
                {
                    race.Body.MovePosition(finish with { Y = race.Body.Position.Y });
                    return GameConstants.isGameOver;
                }, 60, "the finish");
                break;
            case Loss.TimeUp:
                // Cuts the wait for the clock to half a second. Running out brings the revive
                // offer first, and only a No turns it into a loss.
                race.Controller.countdown.timeLeft = 0.5f;
                race.Host.RunUntil(() => race.Shows(RaceObjects.ReviveDialog), 120, "the revive offer");
                race.Host.ClickButton(RaceObjects.ReviveNoButton);
                break;
            default:
                // These words must match the hazard's own text exactly, since the search below
                // compares them; the expected reason ends in the same words.
                string what = loss switch
                {
                    Loss.CrashBuoy => "a buoy",
                    Loss.CrashBarrel => "a barrel",
                    Loss.CrashRocks => "the rocks",
                    _ => "a barrier boat",
                };
                // Takes the first active hazard of that kind, and throws if the level has none.
                var hazard = race.Runtime.Scenes.FindObjectsOfType<CrashCause>().First(c => c.what == what && c.gameObject.ActiveInHierarchy);
                race.Host.RunUntil(() =>
                {
                    race.Body.MovePosition(hazard.transform.Position with { Y = race.Body.Position.Y });
                    return GameConstants.isGameOver;
                }, 60, "the crash");
                break;
        }
    }
}
