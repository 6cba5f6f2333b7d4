using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// The ghost of a level's best run: kept in the data folder at a new best, ridden again after a
/// restart pose for pose on the even clock, and neither shown with the setting off nor kept by a
/// run whose progress is not saved.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class GhostRaceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("spraywake-ghost-race-").FullName;

    private RuntimeOptions Options => new() { DataDirectory = _folder, LogToConsole = false };

    [Fact]
    public void A_new_best_rides_again_after_a_restart_frame_for_frame_on_its_own_craft_and_fades_out_at_its_finish()
    {
        List<(Vector3, Quaternion)> best;
        using (var race = new Race(1, craft: 1, rider: 1, options: Options))
        {
            Assert.Null(race.Runtime.Scenes.Find(GhostCraft.Name));
            best = Ride(race, race.Object(RaceObjects.CraftModel).Transform);
            Assert.True(race.Shows(RaceObjects.ResultNewBest));
        }
        Assert.True(File.Exists(GhostFile.PathFor(_folder, 1)));

        // Another craft and rider this time: the ghost keeps the ones its run was set with.
        using (var race = new Race(1, craft: 2, rider: 2, options: Options))
        {
            var ghost = race.Object(GhostCraft.Name);
            Assert.Equal(CraftStyle.Player[0].Name, ghost.Transform.GetChild(0).gameObject.Name);
            Assert.Empty(ghost.GetComponentsInChildren<Collider>(includeInactive: true));
            Assert.All(ghost.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.InRange(r.Material!.Color.A, 0.1f, 0.9f));

            var ridden = Ride(race, ghost.Transform);
            Assert.Equal(best.Count, ridden.Count);
            for (int frame = 0; frame < best.Count; frame++)
                Assert.True(Same(best[frame], ridden[frame]), $"Frame {frame} after GO: the ghost is at {ridden[frame]}, the best run was at {best[frame]}.");
            // Home at the same time, so no new best, and gone once faded.
            Assert.False(race.Shows(RaceObjects.ResultNewBest));
            Assert.False(ghost.ActiveSelf);
        }
    }

    [Fact]
    public void The_setting_turns_the_ghost_off_for_the_next_race()
    {
        using (var log = new Log(null, toConsole: false))
            GhostFile.Write(GhostFile.PathFor(_folder, 3), new GhostRun(4, 4, [new GhostPose(0f, new Vector3(1f, 0f, 2f), Quaternion.Identity)]), log);

        using (var race = new Race(3, options: Options))
        {
            Assert.NotNull(race.Runtime.Scenes.Find(GhostCraft.Name));
            race.Runtime.Preferences.SetInt(PreferenceKeys.Ghosts, 0);
        }
        using (var race = new Race(3, options: Options))
            Assert.Null(race.Runtime.Scenes.Find(GhostCraft.Name));
    }

    public static TheoryData<string> Unsaved() => ["practice", "second game"];

    [Theory]
    [MemberData(nameof(Unsaved))]
    public void A_run_whose_progress_is_not_saved_keeps_no_ghost_either(string kind)
    {
        // The first game holds the folder; the second one may read it and write nothing.
        using var first = kind == "second game" ? new Runtime(Options) : null;
        using var race = new Race(1, options: Options);
        if (kind == "practice")
            race.Runtime.Preferences.StopSaving("Practice run.");

        Ride(race, race.Object(RaceObjects.CraftModel).Transform);

        Assert.True(race.Shows(RaceObjects.ResultNewBest));
        Assert.False(Directory.Exists(Path.Combine(_folder, GhostFile.Folder)));
    }

    /// <summary>
    /// Rides the race along the autopilot's line from "GO" to its end and on to the result; returns
    /// where <paramref name="watched"/> was after each frame of the race.
    /// </summary>
    private static List<(Vector3, Quaternion)> Ride(Race race, Transform watched)
    {
        race.ToGo();
        var poses = new List<(Vector3, Quaternion)> { (watched.Position, watched.Rotation) };
        race.Pilot.Enabled = true;
        for (int frame = 0; frame < 200 * 60 && !GameConstants.isGameOver; frame++)
        {
            race.Host.Frame();
            if (!GameConstants.isGameOver)
                poses.Add((watched.Position, watched.Rotation));
        }
        race.Pilot.Enabled = false;
        Assert.True(GameConstants.levelComplete, "The autopilot did not finish the level.");
        race.Host.RunSeconds(2);
        return poses;
    }

    /// <summary>The same pose but for the last bits a rotation loses when the transform normalises it again.</summary>
    private static bool Same((Vector3 Position, Quaternion Rotation) a, (Vector3 Position, Quaternion Rotation) b) =>
        a.Position == b.Position && (a.Rotation - b.Rotation).Length() < 1e-6f;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
