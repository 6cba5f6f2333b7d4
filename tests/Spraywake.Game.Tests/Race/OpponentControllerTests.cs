/*
 * Runs a rival through a tagged volume and checks that only reaching the finish of a race not yet
 * decided fails the level.
 */
using System.Numerics;
using Spraywake.Game.Core;
using static Spraywake.Game.Tests.Race.Racers;

namespace Spraywake.Game.Tests.Race;

public class OpponentControllerTests
{
    public static TheoryData<string, bool, bool, bool> Arrivals => new()
    {
        // tag of the volume the rival runs into, levelComplete, isGameOver, the level fails
        { "finish", false, false, true },
        { "finish", true, false, false },
        { "finish", false, true, false },
        { "checkpoint", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_rival_at_the_finish_of_an_open_race_fails_the_level(string tag, bool levelComplete, bool isGameOver, bool fails)
    {
        using var race = new RaceScene();
        var rival = Rival(race, lane: 4f);
        // Twenty units wide, so the volume also spans the rival's lane at 4.
        Volume(race, tag, new Vector3(0f, 0f, 40f), new Vector3(20f, 4f, 1f));
        GameConstants.levelComplete = levelComplete;
        GameConstants.isGameOver = isGameOver;
        ToGo(race);
        race.Host.RunSeconds(3);

        // The volume ends at 40.5, so the rival has passed right through it, also where nothing
        // may come of it.
        Assert.True(rival.transform.Position.Z > 41f);
        Assert.Equal(fails ? 1 : 0, race.Controller.levelFailCount);
        Assert.Equal(fails ? 1 : 0, Failures(race));
        Assert.Equal(!fails, race.Controller.Bike_UI.ActiveSelf);
    }
}
