/*
 * Checks the ring buffer that passes interleaved stereo frames from a writer to a reader. Sequence
 * numbers the frames and puts the number in both channels, so a lost, repeated or swapped frame
 * shows up as a wrong value. Two tests step through wrap, overflow and underrun on one thread, and
 * the last runs both sides at once.
 */
using Spraywake.Engine.Audio;

namespace Spraywake.Engine.Tests.Audio;

public class AudioRingBufferTests
{
    [Fact]
    public void Frames_come_out_in_order_across_the_wrap_and_overflow_is_dropped()
    {
        // Asking for 7 frames gives 8, and the counts below depend on the 8.
        var ring = new AudioRingBuffer(capacityFrames: 7);
        Assert.Equal(8, ring.CapacityFrames);
        var read = new float[16];

        ring.Write(Sequence(0, 6));
        Assert.Equal(4, ring.Read(read.AsSpan(0, 8)));
        Assert.Equal(Sequence(0, 4), read[..8]);

        // Frames 4 and 5 are still waiting, so six more fill the ring exactly. Twelve frames have
        // now passed through eight places, which forces the wrap.
        ring.Write(Sequence(6, 6));
        Assert.Equal(8, ring.AvailableFrames);
        Assert.Equal(8, ring.Read(read));
        Assert.Equal(Sequence(4, 8), read);

        // Ten frames go into an empty ring of eight. The newest two, 20 and 21, are dropped, and
        // reading still starts at 12.
        ring.Write(Sequence(12, 10));
        Assert.Equal(2, ring.DroppedFrames);
        // NaN marks floats that Read leaves alone, so index 15, outside the span, must still hold
        // it.
        Array.Fill(read, float.NaN);
        // Fifteen floats hold seven whole frames; the odd float left over is silence.
        Assert.Equal(7, ring.Read(read.AsSpan(0, 15)));
        Assert.Equal(Sequence(12, 7), read[..14]);
        Assert.Equal(0f, read[14]);
        Assert.Equal(float.NaN, read[15]);
        Assert.Equal(1, ring.AvailableFrames);
    }

    [Fact]
    public void An_empty_ring_reads_as_silence()
    {
        var ring = new AudioRingBuffer(16);
        ring.Write(Sequence(0, 2));
        var read = Enumerable.Repeat(float.NaN, 10).ToArray();

        Assert.Equal(2, ring.Read(read));

        Assert.Equal([.. Sequence(0, 2), 0, 0, 0, 0, 0, 0], read);
    }

    [Fact]
    public async Task A_writer_and_a_reader_on_two_threads_pass_every_frame_in_order()
    {
        // Floats hold whole numbers exactly up to 16,777,216, so every frame number here survives
        // the conversion.
        const int total = 2_000_000;
        var ring = new AudioRingBuffer(1024);
        var writer = Task.Run(() =>
        {
            var chunk = new float[2 * 700];
            int next = 0;
            while (next < total)
            {
                // Chunk sizes run from 1 to 700 but never exceed the free space. The reader can
                // only add space after the check, so nothing may be dropped. A full ring gives 0
                // and the loop tries again.
                int frames = Math.Min(1 + next % 700, Math.Min(total - next, 1024 - ring.AvailableFrames));
                for (int i = 0; i < frames; i++)
                    chunk[2 * i] = chunk[2 * i + 1] = next + i;
                ring.Write(chunk.AsSpan(0, frames * 2));
                next += frames;
            }
        });

        var buffer = new float[2 * 333];
        int expected = 0;
        // If a frame is lost the reader would wait forever, so the deadline ends the loop and lets
        // the assertions fail.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (expected < total && DateTime.UtcNow < deadline)
        {
            int frames = ring.Read(buffer);
            for (int i = 0; i < frames; i++, expected++)
                if (buffer[2 * i] != (float)expected || buffer[2 * i + 1] != (float)expected)
                    Assert.Fail($"Frame {expected} read as ({buffer[2 * i]}, {buffer[2 * i + 1]}).");
        }

        await writer.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(total, expected);
        Assert.Equal(0, ring.DroppedFrames);
    }

    /// <summary>Interleaved frames whose two samples both carry the frame's number.</summary>
    private static float[] Sequence(int first, int frames) =>
        Enumerable.Range(first, frames).SelectMany(n => new float[] { n, n }).ToArray();
}
