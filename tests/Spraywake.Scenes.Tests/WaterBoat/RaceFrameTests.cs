using Spraywake.Engine.Input;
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
    public void Racing_allocates_nothing_a_frame_with_rivals_out_the_whole_course_live_and_the_clock_ticking()
    {
        // Three rivals on this course.
        using var race = new Race(20);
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
