using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Input;
using Spraywake.Game.Race;
using Spraywake.Scenes.Courses;
using Spraywake.Game.Core;
using Spraywake.Scenes.Autopilot;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>What a race frame costs besides its time: the heap, and how often the HUD clock's label is rewritten.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceFrameTests
{
    private const int WindowFrames = 300;

    [Fact]
    public void Racing_allocates_nothing_a_frame_with_rivals_out_the_whole_course_live_the_clock_ticking_and_a_ghost_beside()
    {
        string folder = Directory.CreateTempSubdirectory("spraywake-race-frames-").FullName;
        try
        {
            RaceWithGhost(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void RaceWithGhost(string folder)
    {
        // A ghost that rides the whole race beside the line, and three rivals on this course.
        using (var log = new Log(null, toConsole: false))
            GhostFile.Write(GhostFile.PathFor(folder, 20), Beside(new CourseLayout(CourseCatalog.ForLevel(20))), log);
        using var race = new Race(20, options: new RuntimeOptions { DataDirectory = folder, LogToConsole = false });
        Assert.NotNull(race.Runtime.Scenes.Find(GhostCraft.Name));
        Assert.Equal(3, race.Layout.Course.RivalLanes.Count);
        race.ToGo();
        // The first seconds build what a race builds once: the first contacts, the tiered code.
        race.Host.RunSeconds(2);

        // Whole windows of frames along the racing line, the steering keys held as it needs them. A
        // coin, a ring or a ramp starts a timed routine and lands bytes in its window; a cost paid
        // every frame or every second shows in all of them.
        var steering = new RacingLineSteering(race.Layout, race.Body, race.Boat);
        var windows = new List<(long Bytes, string ClockBefore, string ClockAfter)>();
        while (!GameConstants.isGameOver)
        {
            string clock = race.TextOf(RaceObjects.Clock);
            long bytes = RaceBytes(race, steering, WindowFrames);
            if (!GameConstants.isGameOver)
                windows.Add((bytes, clock, race.TextOf(RaceObjects.Clock)));
        }

        Assert.True(windows.Count >= 5, $"Only {windows.Count} windows were raced.");
        Assert.All(windows, w => Assert.NotEqual(w.ClockBefore, w.ClockAfter));
        var least = windows.MinBy(w => w.Bytes);
        Assert.True(least.Bytes == 0,
            $"Every {WindowFrames}-frame window of the race allocated; the least took {least.Bytes} bytes ({string.Join(", ", windows.Select(w => w.Bytes))}).");
    }

    [Fact]
    public void A_race_of_coins_taken_and_rings_passed_allocates_nothing_from_its_first_pickup_to_its_finish()
    {
        // The least of a few races: a one-off of the runtime's own can land in one of them; a cost of
        // taking a coin, waking its sparkle or passing a ring lands in every one.
        var runs = new List<(long Bytes, int Coins, int Rings)>();
        for (int run = 0; run < 3; run++)
            runs.Add(RaceThroughPickups());

        var least = runs.MinBy(run => run.Bytes);
        Assert.True(least.Coins >= 10 && least.Rings >= 3, $"Only {least.Coins} coins and {least.Rings} rings were taken after the warm-up.");
        Assert.True(least.Bytes == 0,
            $"Every race allocated between its first pickup and its finish; the least took {least.Bytes} bytes ({string.Join(", ", runs.Select(run => run.Bytes))}).");
    }

    /// <summary>The last course from "GO" to its finish on the racing line: the bytes of the frames after the first seconds, and the pickups in them.</summary>
    private static (long Bytes, int Coins, int Rings) RaceThroughPickups()
    {
        using var race = new Race(20);
        race.ToGo();
        // The first seconds build what a race builds once, and are before the course's first coin.
        race.Host.RunSeconds(2);
        var controller = race.Controller;
        var (coins, rings) = (controller.Star_Count, controller.CheckPoint_Count);
        var steering = new RacingLineSteering(race.Layout, race.Body, race.Boat);

        long bytes = 0;
        for (int frame = 0; frame < 200 * 60 && !GameConstants.isGameOver; frame++)
        {
            race.Steer(steering);
            long before = GC.GetAllocatedBytesForCurrentThread();
            race.Host.Frame();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            // The frame that decides the race opens its result, which is no racing.
            if (!GameConstants.isGameOver)
                bytes += spent;
        }

        Assert.True(GameConstants.isGameOver, "The race was not decided.");
        return (bytes, controller.Star_Count - coins, controller.CheckPoint_Count - rings);
    }

    [Fact]
    public void The_hud_clock_label_is_rewritten_five_times_a_second_with_no_new_string_for_the_same_time()
    {
        using var race = new Race(1);
        race.ToGo();
        var label = race.Object(RaceObjects.Clock).GetComponent<Engine.UI.Text>()!;
        var seen = new Dictionary<string, string>();
        int rewrites = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            label.Content = "";
            race.Host.Frame();
            if (label.Content == "")
                continue;
            rewrites++;
            // A second's five rewrites show the same time: the same string, not a new one each time.
            if (seen.TryGetValue(label.Content, out var earlier))
                Assert.Same(earlier, label.Content);
            else
                seen[label.Content] = label.Content;
        }

        Assert.Equal(10, rewrites);
        Assert.InRange(seen.Count, 2, 3);
    }

    /// <summary>A run two metres right of the course's centre at the pace boat's speed, a pose a frame for as long as the course's clock allows.</summary>
    private static GhostRun Beside(CourseLayout layout)
    {
        var poses = new GhostPose[200 * 60];
        for (int i = 0; i < poses.Length; i++)
        {
            float distance = Math.Min(i / 60f * CourseRules.PaceSpeed, layout.Course.FinishDistance);
            var at = layout.Path.PointAt(distance) + 2f * layout.Path.RightAt(distance);
            poses[i] = new GhostPose(i / 60f, at, Quaternion.CreateFromYawPitchRoll(layout.Path.YawAt(distance) * MathF.PI / 180f, 0f, 0f));
        }
        return new GhostRun(1, 1, poses);
    }

    /// <summary>Frames along the racing line until the race is decided; returns only what the frames themselves allocated.</summary>
    private static long RaceBytes(Race race, RacingLineSteering steering, int frames)
    {
        long bytes = 0;
        for (int frame = 0; frame < frames && !GameConstants.isGameOver; frame++)
        {
            race.Steer(steering);
            long before = GC.GetAllocatedBytesForCurrentThread();
            race.Host.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }
}
