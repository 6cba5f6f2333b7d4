/*
 * Feeds AdaptiveRenderScale simulated frame times and checks when it changes the scale. Play
 * stands between the two: it asks a function how long a frame takes at the current scale, adds
 * that time and advances its own clock by it, so minutes of play need no waiting.
 */
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.Tests.Rendering;

public class AdaptiveRenderScaleTests
{
    private const double OnTime = 1.0 / 60.0;
    private const double Slow = 1.0 / 40.0;

    /// <summary>Plays frames for the seconds given, each as long as the machine takes at the scale then in use; returns the scale each frame used.</summary>
    private static List<int> Play(AdaptiveRenderScale adaptive, double seconds, Func<int, double> frameAt)
    {
        var used = new List<int>();
        // Time moves only by the simulated frames, so frameAt must return a positive length or the
        // loop would not end.
        for (double t = 0; t < seconds;)
        {
            // Recorded before Add, so the last entry is the scale the last frame used, not one
            // chosen after it.
            used.Add(adaptive.Scale);
            double frame = frameAt(adaptive.Scale);
            adaptive.Add(frame);
            t += frame;
        }
        return used;
    }

    [Fact]
    public void A_slow_machine_steps_down_to_the_lowest_scale_and_no_further()
    {
        var adaptive = new AdaptiveRenderScale(100);
        var used = Play(adaptive, 2, _ => Slow);
        Assert.True(used[^1] < 100 && used[^1] > RenderScale.Lowest, $"After 2 s at 40 fps the scale is {used[^1]}: one step every half second.");
        Play(adaptive, 20, _ => Slow);
        Assert.Equal(RenderScale.Lowest, adaptive.Scale);
    }

    [Fact]
    public void A_fast_machine_steps_up_to_full_size_a_step_every_few_seconds()
    {
        var adaptive = new AdaptiveRenderScale(RenderScale.Default);
        // 2.9 s stays just short of the 3 s of steady frames that earn a step up.
        Assert.Equal(RenderScale.Default, Play(adaptive, 2.9, _ => OnTime)[^1]);
        Play(adaptive, 60, _ => OnTime);
        Assert.Equal(RenderScale.Highest, adaptive.Scale);
    }

    [Fact]
    public void A_scale_the_machine_cannot_hold_is_tried_ever_more_rarely_and_never_kept()
    {
        // Holds 60 fps up to 80 %, not above.
        var adaptive = new AdaptiveRenderScale(80);
        var used = Play(adaptive, 180, scale => scale <= 80 ? OnTime : Slow);

        // Counts each move from 80 to 85. Adding up the waits puts tries near 3, 9, 21, 45, 93 and
        // 141 s; the next would fall after 180 s.
        int tries = used.Zip(used.Skip(1)).Count(pair => pair.First == 80 && pair.Second == 85);
        // Waits of 3, 6, 12, 24 and then 48 s between tries: six in three minutes, not sixty.
        Assert.InRange(tries, 4, 7);
        Assert.All(used, scale => Assert.InRange(scale, 80, 85));
        Assert.True(used.Count(scale => scale == 80) > used.Count * 0.97, "The scale it can hold is the one in use nearly all the time.");
    }

    [Fact]
    public void A_load_or_a_stall_is_not_taken_for_slow_drawing()
    {
        var adaptive = new AdaptiveRenderScale(RenderScale.Default);
        Play(adaptive, 1, _ => OnTime);
        // One frame of 1.5 s and one of no length must both be ignored. The two seconds of good
        // frames around them are too short to earn a step up, which could otherwise hide a step
        // down.
        adaptive.Add(1.5);
        adaptive.Add(0);
        Play(adaptive, 1, _ => OnTime);
        Assert.Equal(RenderScale.Default, adaptive.Scale);
    }

    [Theory]
    [InlineData(RenderScale.Auto, RenderScale.Lowest)]
    [InlineData(120, RenderScale.Highest)]
    [InlineData(62, 60)]
    public void It_starts_from_a_scale_on_its_steps(int start, int scale) =>
        Assert.Equal(scale, new AdaptiveRenderScale(start).Scale);
}
