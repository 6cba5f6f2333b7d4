/*
 * Builds a race and checks how its scene stands before any button is pressed or any time is run.
 * The controller supplies what the scene holds, the layout supplies what the course data asks for,
 * and each test compares the two. Two tests go through all levels, one for the selected course,
 * craft, rider, sky and spawn pose, the other for the objects placed on the course. The last
 * checks which screens are up on level 1. The helpers at the end turn object lists and transforms
 * into values that can be compared.
 */
using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>The race scene as it loads: the session's course, craft, rider and sky, and only the controller's opening screens.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceSceneTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelConstants.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_shows_its_own_course_craft_rider_and_sky_with_the_craft_on_its_spawn_mark(int level)
    {
        // The two formulas run one step apart, so craft and rider never share a number and a
        // mix-up between them shows: level 1 gives craft 2 and rider 3, level 3 gives craft 4 and
        // rider 1.
        int craft = level % 4 + 1, rider = (level + 1) % 4 + 1;
        using var race = new Race(level, craft, rider);
        var c = race.Controller;

        // Comparing the whole list of active indices proves two things at once: the chosen object
        // is on and the others are off. Levels, crafts and riders count from 1 but the arrays from
        // 0, hence the minus one.
        Assert.Equal([level - 1], Indices(c.LevelsObject));
        Assert.Equal([craft - 1], Indices(c.bike));
        Assert.Equal([rider - 1], Indices(c.surfer));
        // The rider must hang from the seat of the chosen craft, not just any craft, or it would
        // not move with the one being raced.
        Assert.Same(c.bike[craft - 1].Transform.Find(CraftModels.SeatAnchor), c.surfer[rider - 1].Transform.Parent);
        Assert.Same(level % 2 == 1 ? c.daySkyMaterial : c.nightSkyMaterial, race.Runtime.Scenes.ActiveScene.Environment.SkyMaterial);

        var spawn = race.Layout.Course.Spawn;
        var player = c.Player.Transform;
        // The mark fixes X and Z closely; the height only has to lie within 0.6 of zero.
        Assert.Equal(spawn.Position.X, player.Position.X, 0.01f);
        Assert.Equal(spawn.Position.Z, player.Position.Z, 0.01f);
        Assert.InRange(player.Position.Y, -0.6f, 0.6f);
        // The craft's own forward points to the left of the course; its model faces along it.
        Assert.Equal(spawn.Yaw - 90f, Yaw(player.Forward), 0.5f);
        // Together with the check above, this pins a quarter turn between craft and model, so
        // turning only one of them fails here.
        Assert.Equal(spawn.Yaw, Yaw(race.Object(RaceObjects.CraftModel).Transform.Forward), 2f);
        Assert.Equal($"0/{LevelConstants.levelCheckPoints[level - 1]}", race.TextOf(RaceObjects.CheckpointCount));
        Assert.Equal(LevelConstants.levelObjective[level - 1], c.Game_Objectives.Content);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_course_is_dressed_from_its_data(int level)
    {
        using var race = new Race(level);
        var course = race.Controller.LevelsObject[level - 1];
        var layout = race.Layout;
        // Count reads the course data and Placed reads the built scene. Placed includes inactive
        // objects, so one that starts switched off still counts.
        int Count(CourseObjectKind kind) => layout.OfKind(kind).Count();
        int Placed<T>() where T : class => course.GetComponentsInChildren<T>(includeInactive: true).Count;

        Assert.Equal(Count(CourseKinds.Ring), Placed<CheckPoint>());
        Assert.Equal(Count(CourseKinds.Coin), Placed<Coins>());
        Assert.Equal(Count(CourseKinds.Ramp), Placed<Jump>());
        Assert.Equal(Count(CourseKinds.SpeedUp), Placed<PowerUp>());
        Assert.Equal(Count(CourseKinds.ReverseControl), Placed<ReversePowerUp>());
        Assert.Equal(Count(CourseKinds.ClearPickup), Placed<PowerUpDestroy>());
        Assert.Equal(Count(CourseKinds.Fountain), Placed<ParticalsCollion>());
        Assert.Equal(1, Placed<FinishCollider>());
        Assert.Equal(1, Placed<CrowdAnimations>());
        Assert.Equal(layout.Course.RivalLanes.Count, Placed<OpponentController>());
        // Four kinds of hazard share the "death" tag, so they are counted together by tag. Any
        // other object given that tag under the course would break the equality.
        int hazards = Count(CourseKinds.Buoy) + Count(CourseKinds.Barrel) + Count(CourseKinds.Rocks) + Count(CourseKinds.BarrierBoat);
        Assert.Equal(hazards, Descendants(course.Transform).Count(o => o.CompareTag("death")));
        if (layout.Course.Barrier is { } barrier)
            Assert.Equal(barrier.RemovedBoat, race.Craft.j);

        // Ring names count from 1 and their indices from 0, so the ring with index 0 is looked up
        // as "Ring 1".
        foreach (var ring in layout.OfKind(CourseKinds.Ring))
            Assert.True(Vector3.Distance(ring.Position, race.Object($"Ring {ring.Index + 1}").Transform.Position) < 0.01f, $"Ring {ring.Index + 1} is out of place.");
        Assert.Equal(layout.OfKind(CourseKinds.Ring).Count(), race.Controller.checkpoints[level - 1].spawnPoints.Length);
        // The other nineteen courses stay empty roots.
        Assert.All(race.Controller.LevelsObject.Where((_, i) => i != level - 1), other => Assert.Equal(0, other.Transform.ChildCount));
    }

    [Fact]
    public void At_first_only_the_objective_dialog_and_the_get_ready_label_show()
    {
        using var race = new Race(1);

        Assert.True(race.Shows(RaceObjects.ObjectiveDialog));
        Assert.True(race.Shows(RaceObjects.GetReady));
        Assert.Equal(RaceObjects.GetReadyText, race.Controller.getReady_text.Content);
        // The message names the object, since one loop covers them all and a bare failure would
        // not tell which one was showing.
        foreach (var hidden in (string[])[RaceObjects.BikeUi, RaceObjects.PauseDialog, RaceObjects.LoadingOverlay, RaceObjects.ResultDialog,
                     RaceObjects.RateDialog, RaceObjects.ReviveDialog, RaceObjects.Music])
            Assert.False(race.Shows(hidden), $"'{hidden}' shows when the race loads.");
        Assert.False(race.Boat.Enabled);
        Assert.False(race.Object(RaceObjects.Music).GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal("0/8", race.TextOf(RaceObjects.CheckpointCount));
        Assert.Equal("1", race.TextOf(RaceObjects.LevelNumber));
    }

    /// <summary>
    /// Pairs each object with its position before filtering, so the original index survives: four
    /// crafts with only the third on give [2]. It reads the object's own switch, not that of its
    /// parents.
    /// </summary>
    private static int[] Indices(GameObject[] objects) => [.. objects.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i)];

    private static float Yaw(Vector3 forward) => CoursePath.YawOf(forward);

    /// <summary>
    /// Walks the tree depth first, each child ahead of its own descendants. The root itself is left
    /// out, and a root without children gives an empty sequence.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(Transform root) =>
        root.Children.SelectMany(child => Descendants(child).Prepend(child.gameObject));
}
