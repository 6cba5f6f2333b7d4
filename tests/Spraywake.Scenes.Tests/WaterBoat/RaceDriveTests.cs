using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Tests.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>Whole races driven along the racing line with the autopilot's steering keys, to the result dialog.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceDriveTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelConstants.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Riding_the_racing_line_passes_every_ring_and_completes_the_level(int level)
    {
        using var race = new Race(level);
        race.ToGo();

        float worst = race.Drive();
        // The completion dialog follows the finish by 0.5 + 1.1 s.
        race.Host.RunSeconds(2);

        Assert.True(GameConstants.levelComplete, $"Level {level} was not completed; the craft strayed up to {worst:F1} m from the line.");
        Assert.Equal(race.Layout.Course.Rings().Count, race.Controller.CheckPoint_Count);
        // Every coin is on the line and taken, whether the waves lift the hull or drop it; over the
        // ramps the autopilot presses jump and flies the button's flight through them.
        Assert.Equal(race.Layout.OfKind(CourseKinds.Coin).Count(), race.Controller.Star_Count);
        Assert.True(race.Shows(RaceObjects.ResultDialog));
        Assert.Equal(Game.Results.GameOverScript.CompleteTitle, race.TextOf(RaceObjects.ResultTitle));
        Assert.Equal("1000", race.TextOf(RaceObjects.ResultReward));
        Assert.False(race.Shows(RaceObjects.HudCanvas));
        // The craft broke the finish tape and the crowd by the finish leapt up as it passed.
        Assert.False(race.Shows("Finish Tape"));
        Assert.True(race.Runtime.Scenes.FindObjectOfType<CrowdAnimations>()!.anim.GetBool("Fell"));
        if (level == LevelConstants.LevelCount)
        {
            // After the last level there is nothing next: restart takes the button's place.
            Assert.False(race.Shows(RaceObjects.NextButton));
            Assert.True(race.Shows(RaceObjects.ResultRestartButton));
            return;
        }

        race.Host.ClickButton(RaceObjects.NextButton);
        race.Host.RunSeconds(2.2);
        Assert.Equal(level + 1, GameConstants.levelNo);
        Assert.True(race.Object($"Course {level + 1}").ActiveSelf);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(18)]
    public void A_rider_who_leaves_the_jump_button_takes_the_first_coins_over_each_ramp_and_passes_under_the_rest(int level)
    {
        using var race = new Race(level);
        var coins = race.Layout.OfKind(CourseKinds.Coin).ToArray();
        race.ToGo();

        // The racing line's steering alone: the jump button shows at each ramp and is never pressed.
        race.Follow(race.Layout.IdealOffset, () => false);

        foreach (var line in race.Layout.Course.CoinLines.Where(line => line.JumpLip is not null))
        {
            var taken = coins.Where(coin => coin.Distance >= line.Start - 0.01f && coin.Distance <= line.End + 0.01f)
                .Select(coin => !race.Object($"Coin {coin.Index + 1}").ActiveSelf).ToArray();
            Assert.Equal(line.Count, taken.Length);
            int shared = (line.Count + 2) / 3;
            Assert.True(taken.Take(shared).All(t => t) && taken.Skip(shared).All(t => !t),
                $"Over the ramp at {line.JumpLip:F0} m the ramp's own flight took {string.Concat(taken.Select(t => t ? 'X' : '.'))}.");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rival_beats_a_player_who_leaves_the_speed_ups_and_loses_to_one_who_takes_them(bool speedUps)
    {
        using var race = new Race(5);
        Assert.Single(race.Layout.Course.RivalLanes);
        if (!speedUps)
            foreach (var pickup in race.Runtime.Scenes.FindObjectsOfType<PowerUp>())
                pickup.gameObject.SetActive(false);
        var rival = race.Runtime.Scenes.FindObjectOfType<OpponentController>()!;
        var rider = rival.GetComponentInChildren<AnimationStarter>()!;
        race.ToGo();
        race.Host.Frame();
        Assert.True(rider.anim.IsPlaying("cycling"));

        race.Drive();
        // The completion dialog follows the finish by 0.5 + 1.1 s.
        race.Host.RunSeconds(2);

        Assert.Equal(race.Layout.Course.Rings().Count, race.Controller.CheckPoint_Count);
        Assert.Equal(speedUps, GameConstants.levelComplete);
        Assert.Equal(speedUps ? 0 : 1, race.Controller.levelFailCount);
        // A rival home first, every checkpoint passed: the dialog keeps its own title.
        Assert.Equal(speedUps ? Game.Results.GameOverScript.CompleteTitle : RaceObjects.ResultOwnTitle, race.TextOf(RaceObjects.ResultTitle));
    }

    [Theory]
    [InlineData(14)]
    [InlineData(16)]
    public void A_rider_who_leaves_the_barrier_pickup_follows_the_guide_boat_round_the_moored_boats_and_completes_the_level(int level)
    {
        using var race = new Race(level);
        var barrier = race.Layout.Course.Barrier!;
        var moored = race.Layout.OfKind(CourseKinds.BarrierBoat).Select(boat => boat.Offset).ToArray();
        var pace = race.Object(RaceObjects.PaceGuide);
        race.ToGo();
        // Ridden past: no boat is sent away.
        race.Object("Clear Pickup").SetActive(false);

        // The guide's hull lies along the course, the moored ones across it, all of one size (the guide is smaller).
        const float halves = CourseFootprint.BarrierBoatHalfLength + CourseFootprint.BarrierBoatHalfBeam;
        float narrowest = float.PositiveInfinity;
        race.Follow(pace.GetComponent<PaceBoatLane>()!.LaneAt, () =>
        {
            var (distance, offset) = race.Where(pace.Transform.Position);
            if (MathF.Abs(distance - barrier.Distance) < halves)
                narrowest = MathF.Min(narrowest, moored.Min(boat => MathF.Abs(offset - boat)) - halves);
            return false;
        });
        race.Host.RunSeconds(2);

        Assert.True(narrowest is >= 0.3f and < float.PositiveInfinity, $"The guide boat passes {narrowest:F1} m from a moored boat's side.");
        Assert.True(GameConstants.levelComplete, $"Level {level} was not completed behind the guide boat.");
        Assert.Equal(race.Layout.Course.Rings().Count, race.Controller.CheckPoint_Count);
    }
}
