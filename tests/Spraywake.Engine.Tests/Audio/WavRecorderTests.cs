/*
 * Records ten mixed frames to a WAV file, then reads the bytes back and checks the header field by
 * field and a few samples. The recorder is attached to the mixer as an output and must be disposed
 * before the file is read.
 */
using System.Buffers.Binary;
using System.Text;
using Spraywake.Engine.Audio;

namespace Spraywake.Engine.Tests.Audio;

public class WavRecorderTests
{
    [Fact]
    public void The_recording_is_a_valid_16_bit_stereo_wav_of_what_was_mixed()
    {
        using var folder = new TempFolder();
        string path = folder.File("capture/mix.wav");
        using (var audio = new AudioFixture())
        {
            var recorder = new WavRecorder(path);
            audio.Mixer.AddOutput(recorder);
            // The one-shot lowers the first 100 frames to 0.5 - 0.25 = 0.25. The loop then goes on
            // alone at 0.5.
            audio.Source.Clip = AudioFixture.Constant(0.5f, 100);
            audio.Source.PlayOneShot(AudioFixture.Constant(-0.25f, 100));
            audio.Source.Loop = true;
            audio.Source.Play();
            audio.Host.RunFrames(10);
            // The recorder is detached before it is disposed, so the mixer cannot write to it once
            // it is closed.
            audio.Mixer.RemoveOutput(recorder);
            recorder.Dispose();
            Assert.Equal(8000, recorder.FramesWritten);
        }

        byte[] file = File.ReadAllBytes(path);
        const int dataBytes = 8000 * 2 * 2;
        Assert.Equal(44 + dataBytes, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out its own tag and size field, 8 bytes of the 44-byte header,
        // hence 36 plus the data.
        Assert.Equal(36u + dataBytes, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(16u, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(48_000u, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(48_000u * 4, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal((uint)dataBytes, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(40)));
        // A frame takes 4 bytes after the header, so frame 99, channel 1 is at 44 + 396 + 2 = 442.
        short Sample(int frame, int channel) => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + frame * 4 + channel * 2));
        // 8,192 is a quarter of 32,768 and 16,384 is half. Frames 99 and 100 lie on either side of
        // the one-shot's end.
        Assert.Equal(8192, Sample(0, 0));
        Assert.Equal(8192, Sample(99, 1));
        Assert.Equal(16384, Sample(100, 0));
        Assert.Equal(16384, Sample(7999, 1));
    }
}
