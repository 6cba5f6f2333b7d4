/*
 * Checks how far a rider may stray from the pace boat, first by geometry and then in running
 * races. The float test builds no race: it works out distances from the course layout and holds
 * them against the warning and game-over limits. The other two build a Race, bring it to GO and
 * step its frames, one holding steering keys until the warning sign changes, the other letting the
 * boats run. Positions are compared either as straight-line distances or, through Where, as a
 * distance along the course and an offset from its centre.
 */
using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Tests.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>The water a rider may use: the floats that mark it, the warning near its edge and the guide boat ahead.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceCorridorTests
{
    [Theory]
    [MemberData(nameof(RaceDriveTests.Levels), MemberType = typeof(RaceDriveTests))]
    public void A_rider_at_a_float_is_inside_the_limit_and_already_warned(int level)
    {
        var layout = CourseFacts.Layout(level);
        var path = layout.Path;
        var distances = CorridorFloats.Distances(layout).ToArray();
        // The last float must stand at the finish or up to 25 m short of it, never beyond.
        // Indexing from the end also throws on an empty array, so the loop below cannot pass by
        // having nothing to check.
        Assert.InRange(layout.Course.FinishDistance - distances[^1], 0f, 25f);
        foreach (float distance in distances)
        {
            // The spring holds the craft this far behind the pace boat on the centre.
            var paceBoat = path.PointAt(MathF.Min(distance + RaceCorridor.PaceLead, path.Length));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float offset = CorridorFloats.OffsetAt(layout, distance, side);
                // This is a straight line to the boat, so it takes in the lead along the course as
                // well as the sideways offset, and comes out longer than the offset alone.
                float apart = Vector3.Distance(path.PointAt(distance, offset), paceBoat);
                string where = $"Level {level}: the float {distance:F0} m along on side {side} at {offset:F1} m is {apart:F1} m from the pace boat.";
                // Both bounds are strict and carry a margin: a rider level with a float has been
                // warned for over a metre and still has more than 1.5 m before the race is lost.
                Assert.True(apart is > RaceCorridor.WarningDistance + 1f and < GameOverScript.OutOfRangeDistance - 1.5f, where);
                // Nothing the rider must reach lies out by the floats.
                Assert.True(MathF.Abs(offset) > CourseRules.Reach + 2f, where);
            }
        }
    }

    [Theory]
    [InlineData(2, Key.D, 1)]
    [InlineData(5, Key.A, -1)]
    public void Straying_shows_turn_back_from_about_fourteen_metres_and_steering_back_clears_it(int level, Key away, int side)
    {
        using var race = new Race(level);
        var warning = race.Object(RaceObjects.BikeUi).GetComponent<StrayWarning>()!;
        var rider = race.Object(RaceObjects.RiderFigure).Transform;
        var boat = race.Controller.WayPointCar.Transform;
        var sign = race.Object(RaceObjects.StraySign).GetComponent<Image>()!;
        race.ToGo();
        race.Host.RunSeconds(0.5);
        // The sign has to start off, or the wait below would end at once without any straying.
        Assert.False(sign.Enabled);

        race.Host.Input.Hold(away);
        race.Host.RunUntil(() => sign.Enabled, 400, "the stray warning");
        float shownAt = Vector3.Distance(rider.Position, boat.Position);
        // Measured on the frame the sign comes up, so the extra 0.6 m allows for drift between
        // crossing the limit and this reading.
        Assert.InRange(shownAt, RaceCorridor.WarningDistance, RaceCorridor.WarningDistance + 0.6f);
        Assert.False(GameConstants.isGameOver);
        Assert.Equal(side, warning.Side);
        // The arrow points back; the edge strayed to glows; the beep sounds.
        Assert.Equal(side > 0, race.Object("StrayBackLeft").GetComponent<Image>()!.Enabled);
        // With D held, side is 1: StrayBackLeft and StrayGlowRight must be on and the other two
        // off. With A held, side is -1 and the four swap over.
        Assert.Equal(side < 0, race.Object("StrayBackRight").GetComponent<Image>()!.Enabled);
        Assert.Equal(side > 0, race.Object("StrayGlowRight").GetComponent<Image>()!.Enabled);
        Assert.Equal(side < 0, race.Object("StrayGlowLeft").GetComponent<Image>()!.Enabled);
        Assert.True(race.Object(RaceObjects.BikeUi).GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(StrayWarning.Text, race.TextOf("StrayText"));

        // Released before the opposite key goes down, so the two never steer against each other.
        race.Host.Input.Release(away);
        var back = away == Key.D ? Key.A : Key.D;
        race.Host.Input.Hold(back);
        race.Host.RunUntil(() => !sign.Enabled, 300, "the warning to clear");
        race.Host.Input.Release(back);
        Assert.False(GameConstants.isGameOver);
        Assert.False(race.Object("StrayGlowLeft").GetComponent<Image>()!.Enabled || race.Object("StrayGlowRight").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_pace_boat_keeps_to_the_centre_unseen_while_the_small_guide_rides_ahead_on_the_line()
    {
        using var race = new Race(3);
        race.ToGo();
        race.Host.RunSeconds(6);

        var (boatAt, boatOffset) = race.Where(race.Controller.WayPointCar.Transform.Position);
        Assert.InRange(boatOffset, -0.05f, 0.05f);
        Assert.Empty(race.Controller.WayPointCar.GetComponentsInChildren<MeshRenderer>());
        var guide = race.Object(RaceObjects.PaceGuide);
        var (guideAt, guideOffset) = race.Where(guide.Transform.Position);
        Assert.InRange(guideAt - boatAt, 12f, 16f);
        // The lane is read at 14 m, the middle of the 12 to 16 m allowed above. With the boat at
        // 100 m the guide may be anywhere from 112 to 116 m, and the 0.3 m tolerance covers the
        // lane's drift over those 2 m.
        Assert.Equal(guide.GetComponent<PaceBoatLane>()!.LaneAt(boatAt + 14f), guideOffset, 0.3f);
        Assert.NotEmpty(guide.GetComponentsInChildren<MeshRenderer>());
    }
}
