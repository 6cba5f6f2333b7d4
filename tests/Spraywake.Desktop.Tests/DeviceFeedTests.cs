/*
 * Plays both sides of the audio queue on one thread: Write queues numbered frames in the ring, and
 * Pull asks the feed for a buffer as a device would. Because the numbers run on across writes, the
 * expected arrays show exactly which frames were played, held back or dropped.
 */
using Spraywake.Audio;
using Spraywake.Engine.Audio;

namespace Spraywake.Desktop.Tests;

/// <summary>The sound device's end of the mix queue, driven by hand as the audio thread would.</summary>
public sealed class DeviceFeedTests
{
    private const int Start = 100;
    private const int Max = 300;

    private readonly AudioRingBuffer _ring = new(512);
    private readonly DeviceFeed _feed;
    private int _next;

    public DeviceFeedTests() => _feed = new DeviceFeed(_ring, Start, Max);

    [Fact]
    public void Sound_waits_until_the_start_level_is_queued_then_flows_in_order()
    {
        Write(Start - 1);
        Assert.Equal(0f, Pull(50).Max());
        Assert.False(_feed.Playing);
        Assert.True(_feed.Pulled);

        Write(1);
        Assert.Equal(Frames(1, 50), Pull(50));
        Assert.True(_feed.Playing);
        Assert.Equal(Frames(51, 50), Pull(50));
    }

    [Fact]
    public void Running_dry_pads_with_silence_and_waits_for_the_start_level_again()
    {
        Write(Start);
        Pull(80);

        // 20 of the 100 frames are left, so a pull of 40 gets those and then 20 silent frames,
        // which are 40 samples in stereo.
        Assert.Equal([.. Frames(81, 20), .. new float[40]], Pull(40));
        Assert.False(_feed.Playing);
        Write(Start - 1);
        Assert.Equal(0f, Pull(10).Max());
        Write(1);
        Assert.Equal(Frames(101, 10), Pull(10));
    }

    [Fact]
    public void A_queue_lagging_beyond_the_maximum_drops_its_oldest_sound_back_to_the_start_level()
    {
        Write(Max + 50);

        // 350 frames are queued against a maximum of 300, so the oldest 250 go and frame 251 plays
        // first.
        Assert.Equal(Frames(Max + 50 - Start + 1, 10), Pull(10));
        Assert.Equal(Start - 10, _ring.AvailableFrames);
    }

    /// <summary>Queues frames numbered on from the last: both channels of frame n hold n.</summary>
    private void Write(int frames)
    {
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            samples[2 * i] = samples[2 * i + 1] = ++_next;
        _ring.Write(samples);
    }

    private float[] Pull(int frames)
    {
        var buffer = new float[frames * 2];
        // A sample the feed leaves untouched shows as -1 and not as silence.
        buffer.AsSpan().Fill(-1f);
        _feed.Fill(buffer);
        return buffer;
    }

    private static float[] Frames(int first, int count) => [.. Enumerable.Range(first, count).SelectMany(n => new float[] { n, n })];
}
