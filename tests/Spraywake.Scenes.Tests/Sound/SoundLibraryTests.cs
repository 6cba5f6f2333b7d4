/*
 * Checks the synthesized sounds against a table of expected lengths and looping, and by measuring
 * their samples. Most tests read one shared library that is built on first use; the repeatability
 * test creates each sound again and compares it with that copy. The helpers at the end split
 * interleaved samples into channels and measure peak, loudness and the usual step between samples.
 */
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>
    /// Lazy builds the whole library once for all the test cases that read it. The tests share
    /// these arrays, so none may write to them.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, SynthesizedSound>> Library = new(SoundLibrary.CreateAll);

    // Every sound with the length it should have and whether it loops.
    public static TheoryData<string, double, double, bool> Sounds => new()
    {
        { SoundNames.ButtonClick, 0.04, 0.08, false },
        { SoundNames.PowerUp, 0.4, 0.6, false },
        { SoundNames.LightSwitch, 0.08, 0.12, false },
        { SoundNames.Selection, 0.3, 0.5, false },
        { SoundNames.MenuMusic, 8, 16, true },
        { SoundNames.Horn, 0.7, 0.9, false },
        { SoundNames.SeatBelt, 0.25, 0.35, false },
        { SoundNames.ParkingComplete, 0.5, 0.7, false },
        { SoundNames.LevelComplete, 1.8, 2.2, false },
        { SoundNames.LevelFailed, 1.3, 1.7, false },
        { SoundNames.CounterUp, 0.08, 0.12, false },
        { SoundNames.CounterDown, 0.08, 0.12, false },
        { SoundNames.Purchase, 0.5, 0.7, false },
        { SoundNames.TimerWarning, 0.12, 0.18, false },
        { SoundNames.TransformUp, 0.5, 0.7, false },
        { SoundNames.TransformDown, 0.5, 0.7, false },
        { SoundNames.Blast, 0.9, 1.1, false },
        { SoundNames.RaceMusic, 8, 16, true },
        { SoundNames.Engine, 0.9, 1.1, true },
        { SoundNames.Coin, 0.2, 0.3, false },
        { SoundNames.Checkpoint, 0.4, 0.6, false },
        { SoundNames.Splash, 0.5, 0.7, false },
    };

    /// <summary>
    /// Taken from the library itself, so a newly added sound gets the start, end and loop checks
    /// without an edit here.
    /// </summary>
    public static TheoryData<string> Names => new(SoundLibrary.Names);

    public static TheoryData<string, MusicTempo> Music => new()
    {
        { SoundNames.MenuMusic, MenuMusic.Tempo },
        { SoundNames.RaceMusic, RaceMusic.Tempo },
    };

    [Fact]
    public void The_table_lists_exactly_the_library_sounds()
    {
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails.
        // This is what forces a new sound to get a row in the table.
        Assert.Equal(Sounds.Select(row => (string)row[0]).Order(), SoundLibrary.Names.Order());
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_is_clean_audible_and_of_its_expected_length(string name, double minSeconds, double maxSeconds, bool loops)
    {
        var sound = Library.Value[name];

        Assert.Equal(name, sound.Name);
        Assert.Equal(48000, sound.SampleRate);
        Assert.Equal(loops, sound.Loops);
        // Samples are interleaved, one per channel in turn, so the array must hold a whole number
        // of frames.
        Assert.Equal(0, sound.Samples.Length % sound.Channels);
        Assert.InRange(sound.Seconds, minSeconds, maxSeconds);
        Assert.All(sound.Samples, sample => Assert.True(float.IsFinite(sample)));
        // The lower bound keeps a sound from being too faint and the upper one keeps it just short
        // of full scale, where it would clip.
        Assert.InRange(Peak(sound.Samples), 0.3f, 0.99f);
        Assert.True(Rms(sound.Samples) > 0.02, $"{name} is nearly silent");
        for (int channel = 0; channel < sound.Channels; channel++)
        {
            // A mean away from zero is a constant offset. Taking each channel alone stops opposite
            // offsets from cancelling out.
            Assert.InRange(Channel(sound, channel).Average(), -0.01, 0.01);
        }
        Assert.Equal(sound.FrameCount, sound.ToClip().FrameCount);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void One_shot_starts_and_ends_at_silence_and_loop_joins_without_a_click(string name)
    {
        var sound = Library.Value[name];
        for (int channel = 0; channel < sound.Channels; channel++)
        {
            var samples = Channel(sound, channel);
            if (sound.Loops)
            {
                // Wrapping from the last sample to the first must be a step like the clip's own ones.
                float seam = Math.Abs(samples[0] - samples[^1]);
                Assert.True(seam <= TypicalStep(samples), $"{name} channel {channel} jumps by {seam} at the loop point");
            }
            else
            {
                Assert.InRange(samples[0], -0.001f, 0.001f);
                Assert.InRange(samples[^1], -0.001f, 0.001f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loop_is_a_whole_number_of_bars(string name, MusicTempo tempo)
    {
        var sound = Library.Value[name];

        Assert.Equal(0, sound.FrameCount % tempo.FramesPerBeat);
        // For example, 4 bars of 4 beats at 28800 frames a beat must come to exactly 460800
        // frames; even one more would put the loop off the beat.
        Assert.Equal(tempo.Bars * tempo.BeatsPerBar * tempo.FramesPerBeat, sound.FrameCount);
        Assert.Equal(2, sound.Channels);
    }

    [Fact]
    public void Synthesis_is_repeatable()
    {
        foreach (string name in SoundLibrary.Names)
        {
            // Compares sample by sample with no tolerance, so any noise in a sound has to come
            // from a fixed seed.
            Assert.Equal(Library.Value[name].Samples, SoundLibrary.Create(name).Samples);
        }
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        // This is the constant's identifier written as a string; it must not find the sound that
        // SoundNames.ButtonClick names.
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Create("ButtonClick"));
    }

    /// <summary>
    /// With two channels, channel 1 takes indexes 1, 3, 5 and so on.
    /// </summary>
    private static float[] Channel(SynthesizedSound sound, int channel) =>
        sound.Samples.Where((_, index) => index % sound.Channels == channel).ToArray();

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    // The 99th percentile of sample-to-sample steps: how far the clip itself moves in one sample.
    private static float TypicalStep(float[] samples)
    {
        // There is one step fewer than there are samples, so the clip needs at least two samples
        // or the lookup at the end has nothing to read.
        var steps = new float[samples.Length - 1];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }
        Array.Sort(steps);
        // With 1000 sorted steps this picks index 990, so a few rare large steps can't raise the
        // limit for the loop point.
        return steps[(int)(steps.Length * 0.99)];
    }
}
