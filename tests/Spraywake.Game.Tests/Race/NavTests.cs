using System.Numerics;
using Spraywake.Engine.Navigation;
using static Spraywake.Game.Tests.Race.Racers;

namespace Spraywake.Game.Tests.Race;

public class NavTests
{
    [Fact]
    public void A_rival_waits_for_GO_then_keeps_after_its_target_round_the_bend_and_reaches_the_finish()
    {
        using var race = new RaceScene();
        // A course that turns right through a quarter circle: a straight chase would miss the finish.
        race.Controller.Path[0].SetPoints([new(0f, 0f, 10f), new(0f, 0f, 50f), new(10f, 0f, 75f), new(35f, 0f, 85f), new(90f, 0f, 85f)]);
        var rival = Rival(race, lane: 3f);
        var target = rival.GetComponent<Spraywake.Game.Race.Nav>()!.target;
        Volume(race, "finish", new Vector3(80f, 0f, 85f), new Vector3(1f, 4f, 20f));
        var start = rival.transform.Position;

        ToGo(race);
        Assert.Equal(start, rival.transform.Position);

        float farthest = 0f;
        int frames = race.FramesUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(rival.transform.Position, target.Position));
            return Failures(race) > 0;
        }, 900);

        Assert.InRange(farthest, 0f, 4f);
        // Aimed at where the target stood when the rival last looked, a frame's run (0.3 m) ago at most.
        Assert.InRange(Vector3.Distance(target.Position, rival.GetComponent<NavAgent>()!.Destination), 0f, 0.35f);
        Assert.Equal(1, race.Controller.levelFailCount);
        // Round a course about 135 m to the finish at the target's 18 m/s.
        Assert.InRange(frames / 60f, 7f, 8.5f);
    }
}
