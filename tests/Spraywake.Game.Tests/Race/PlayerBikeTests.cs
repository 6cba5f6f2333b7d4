/*
 * Checks the racer that runs on foot controls of its own: the start at GO, falls and respawns,
 * checkpoints and the outcome at the finish. Each test places tagged volumes on the line ahead of
 * the bike, lets ToGo play the get-ready count and then runs frames until the bike has met them.
 * Results are read from the animator flags, from the controller's spawnpoints and levelFailCount
 * counters, and from the static GameConstants. Counters and flags that stand for earlier events
 * are set before the run starts.
 */
using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using static Spraywake.Game.Tests.Race.Racers;

namespace Spraywake.Game.Tests.Race;

public class PlayerBikeTests
{
    /// <summary>
    /// FlagsSet reports in this order, so expected lists have to follow it, as in SlowRun before
    /// Victory.
    /// </summary>
    private static readonly string[] Flags = ["SlowRun", "Fell", "Victory", "Defeat", "CeremonyVictory"];

    private static string[] FlagsSet(PlayerBike bike) => [.. Flags.Where(bike.anim.GetBool)];

    [Fact]
    public void It_stands_still_until_GO_then_runs_speed_units_a_second_along_its_own_forward()
    {
        using var race = new RaceScene();
        // Turned by 90 degrees, the bike's forward is the world X axis, which tells its own
        // forward from the world's: 60 frames at speed 10 give X = 10 and leave Z at 0.
        var bike = Bike(race, Vector3.Zero, yaw: 90f, speed: 10f);
        ToGo(race);
        Assert.Equal(Vector3.Zero, bike.transform.Position);
        Assert.Empty(FlagsSet(bike));

        // The frame after "GO" takes up the signal; the run starts with the next one.
        race.Host.Frame();
        Assert.True(bike.run && !bike.once);
        Assert.Equal(Vector3.Zero, bike.transform.Position);
        race.Host.RunFrames(60);

        Assert.Equal(10f, bike.transform.Position.X, 1e-3f);
        Assert.Equal(0f, bike.transform.Position.Z, 1e-3f);
        Assert.Equal(["SlowRun"], FlagsSet(bike));
    }

    /// <summary>
    /// The counter picks the point by number from 1: 0 + 2 gives Point2. With 2 + 2 = 4 it runs
    /// past the three points and the last one is used, and at 0 the craft returns to the level's
    /// start.
    /// </summary>
    public static TheoryData<int, int, string> Respawns => new()
    {
        // spawnpoints from the scene, checkpoints passed before the fall, where the craft comes back
        { 0, 2, "Point2" },
        { 2, 2, "Point3" },
        { 0, 0, "Spawn1" },
    };

    [Theory]
    [MemberData(nameof(Respawns))]
    public void A_fall_puts_the_selected_craft_back_on_the_last_checkpoint_passed_three_seconds_later(
        int startingCount, int checkpoints, string expected)
    {
        using var race = new RaceScene(car: 2);
        var c = race.Controller;
        c.spawnpoints = startingCount;
        // The checkpoints stand at Z 10 and 20, ahead of the death volume at 30, so they are
        // counted before the fall.
        for (int i = 0; i < checkpoints; i++)
            Volume(race, "checkpoint", new Vector3(0f, 0f, 10f * (i + 1)), new Vector3(6f, 4f, 1f));
        Volume(race, "death", new Vector3(0f, 0f, 30f), new Vector3(6f, 4f, 1f));
        c.checkpoints = [new GamePlayScript.CheckPoints { LevelNo = 1, spawnPoints = [.. Enumerable.Range(1, 3).Select(i => RespawnPoint(race, i))] }];
        var bike = Bike(race, Vector3.Zero);
        ToGo(race);

        race.FramesUntil(() => bike.anim.GetBool("Fell"), 300);
        Assert.Equal(startingCount + checkpoints, c.spawnpoints);
        Assert.False(bike.run);
        var fellAt = bike.transform.Position;
        // Counts the frames from the fall until the flag clears; three seconds are 180.
        int frames = 0;
        for (; bike.anim.GetBool("Fell"); frames++)
        {
            // Down the whole wait: still, and not asking for the run pose.
            Assert.Equal(fellAt, bike.transform.Position);
            Assert.False(bike.anim.GetBool("SlowRun"));
            race.Host.Frame();
        }
        Assert.Equal(180, frames);

        var point = race.Scene.RootObjects.Single(o => o.Name == expected).Transform;
        // Car 2 is index 1 of the craft array, so the object moved is the selected craft.
        Assert.Same(c.bike[1], bike.gameObject);
        Assert.Equal(point.Position, bike.transform.Position);
        Assert.Equal(point.Rotation, bike.transform.Rotation);
        Assert.True(bike.run);
        Assert.Equal(["SlowRun"], FlagsSet(bike));
    }

    [Fact]
    public void A_checkpoint_counts_once_and_is_switched_off_for_everybody()
    {
        using var race = new RaceScene();
        // Starting from 1 shows that a checkpoint adds to the counter rather than setting it.
        race.Controller.spawnpoints = 1;
        var ring = Volume(race, "checkpoint", new Vector3(0f, 0f, 5f), new Vector3(6f, 4f, 1f));
        var bike = Bike(race, Vector3.Zero);
        ToGo(race);
        race.Host.RunSeconds(1);
        Assert.Equal(2, race.Controller.spawnpoints);
        Assert.False(ring.Enabled);

        // Sends the bike over the same stretch again. Getting beyond 6 means it crossed the ring's
        // place at 5, and the counter must still read 2.
        bike.transform.Position = Vector3.Zero;
        race.Host.RunSeconds(1);
        Assert.True(bike.transform.Position.Z > 6f);
        Assert.Equal(2, race.Controller.spawnpoints);
    }

    /// <summary>
    /// With no rival home the racer wins, and with one or two home it loses. With three home, or
    /// once the race is decided, the finish does nothing and the bike runs on.
    /// </summary>
    public static TheoryData<int, bool, string> Finishes => new()
    {
        // rivals home before the racer, race already decided, outcome
        { 0, false, "Victory" },
        { 1, false, "Defeat" },
        { 2, false, "Defeat" },
        { 3, false, "none" },
        { 0, true, "none" },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void At_the_finish_the_rivals_already_home_decide_the_outcome(int rivalsHome, bool decided, string outcome)
    {
        using var race = new RaceScene();
        race.Controller.levelFailCount = rivalsHome;
        GameConstants.isGameOver = decided;
        Volume(race, "finish", new Vector3(0f, 0f, 5f), new Vector3(6f, 4f, 1f));
        var bike = Bike(race, Vector3.Zero);
        ToGo(race);
        race.Host.RunSeconds(1);

        // SlowRun stays set beside the outcome, even though the bike has stopped running.
        string[] flags = outcome == "none" ? ["SlowRun"] : ["SlowRun", outcome];
        Assert.Equal(flags, FlagsSet(bike));
        Assert.Equal(outcome == "none", bike.run);
        Assert.Equal(outcome == "Defeat" ? 1 : 0, Failures(race));
        Assert.Equal(outcome == "Victory", GameConstants.levelComplete);
    }

    [Fact]
    public void A_victory_decides_the_race_hides_the_HUD_and_holds_the_ceremony_four_seconds_later()
    {
        using var race = new RaceScene();
        Volume(race, "finish", new Vector3(0f, 0f, 5f), new Vector3(6f, 4f, 1f));
        var bike = Bike(race, Vector3.Zero);
        ToGo(race);
        race.FramesUntil(() => bike.anim.GetBool("Victory"));

        Assert.True(GameConstants.levelComplete && GameConstants.isGameOver);
        Assert.False(GameConstants.isGameStarted);
        Assert.False(race.Controller.Bike_UI.ActiveSelf);
        var stoppedAt = bike.transform.Position;
        // Four seconds are 240 frames, counted from the frame that set Victory, and the bike must
        // not move in that time.
        Assert.Equal(240, race.FramesUntil(() => bike.anim.GetBool("CeremonyVictory")));
        Assert.Equal(stoppedAt, bike.transform.Position);
        // This way to the finish hands nothing to the result screen.
        Assert.DoesNotContain(race.Host.Runtime.Log.Recent, line => line.StartsWith("Level ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each point gets a position and a heading of its own, well off the line the bike runs on, so
    /// a match names exactly one: point 2 is at (50, 1, 20) with a yaw of 110 degrees.
    /// </summary>
    private static GameObject RespawnPoint(RaceScene race, int number)
    {
        var point = race.Scene.CreateGameObject($"Point{number}");
        point.Transform.Position = new Vector3(50f, 1f, 10f * number);
        point.Transform.Rotation = Euler.ToQuaternion(0f, 90f + 10f * number, 0f);
        return point;
    }
}
