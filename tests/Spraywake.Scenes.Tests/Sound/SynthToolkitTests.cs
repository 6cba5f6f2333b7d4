/*
 * Checks the building blocks of the synthesizer: envelopes, oscillators, the fast sine and the
 * tempo. Each test renders or computes values directly and holds them to numeric bounds, with no
 * finished sound involved.
 */
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.Tests.Sound;

public class SynthToolkitTests
{
    public static TheoryData<Envelope, double> Envelopes => new()
    {
        { new Envelope(0.01, 0.1, 0.5, 0.2), 0.3 },
        { Envelope.Percussive(0.002, 0.3), 0.302 },
        // Let go during the attack: the release starts from wherever the rise had got to.
        { new Envelope(0.1, 0.1, 0.5, 0.05), 0.05 },
        // Let go during the decay.
        { new Envelope(0.005, 0.4, 0.2, 0.1), 0.1 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Envelope_rises_from_silence_and_falls_back_to_it_without_jumps(Envelope envelope, double gate)
    {
        var levels = envelope.Render(gate);

        Assert.Equal(SoundSynth.Frames(envelope.Length(gate)), levels.Length);
        Assert.Equal(0, levels[0]);
        Assert.True(levels[^1] < 0.01);
        Assert.All(levels, level => Assert.InRange(level, 0, 1));
        for (int i = 1; i < levels.Length; i++)
        {
            // At under 0.02 a sample, a full rise or fall has to be spread over more than 50
            // samples.
            Assert.True(Math.Abs(levels[i] - levels[i - 1]) < 0.02, $"level jumps at sample {i}");
        }
        // Peak and sustain are reached only if the gate outlasts attack and decay. The first row
        // does, with 0.3 against 0.11; the last two let go too early and skip this. The sample
        // just before the gate closes is the last one at the sustain level.
        if (gate > envelope.Attack + envelope.Decay)
        {
            Assert.Equal(1, levels.Max(), 0.01);
            Assert.Equal(envelope.Sustain, levels[SoundSynth.Frames(gate) - 1], 0.001);
        }
    }

    public static TheoryData<Waveform, double> Waveforms => new()
    {
        { Waveform.Sine, 0.5 },
        { Waveform.Square, 0.5 },
        { Waveform.Square, 0.25 },
        { Waveform.Saw, 0.5 },
        { Waveform.Triangle, 0.5 },
        { Waveform.Noise, 0.5 },
    };

    [Theory]
    [MemberData(nameof(Waveforms))]
    public void Oscillator_is_centred_and_full_scale(Waveform wave, double pulseWidth)
    {
        var oscillator = new Oscillator(wave, seed: 7, pulseWidth);
        var samples = Enumerable.Range(0, SoundSynth.SampleRate).Select(_ => oscillator.Next(440)).ToArray();

        Assert.InRange(samples.Average(), -0.01, 0.01);
        // The limit is above 1 because of narrow pulses: a square that is high for a quarter of
        // the cycle averages -0.5, so centring it lifts its peak to 1.5.
        Assert.InRange(samples.Max(Math.Abs), 0.9f, 1.6f);
    }

    [Fact]
    public void Fast_sine_matches_the_library_sine()
    {
        for (int i = -50000; i <= 50000; i++)
        {
            // Covers about five cycles on each side of zero, so negative phases and wrapping are
            // tested as well.
            double cycles = i / 9973.0;
            Assert.Equal(Math.Sin(2 * Math.PI * cycles), Oscillator.Sine(cycles), 1e-6);
        }
    }

    [Fact]
    public void A_tempo_without_whole_samples_per_sixteenth_is_refused()
    {
        Assert.Equal(28800, new MusicTempo(100, 4, 4).FramesPerBeat);
        // A beat at 100 is 28800 samples and divides into sixteenths of 7200; at 110 it would be
        // about 26181.8 samples.
        Assert.Throws<ArgumentException>(() => new MusicTempo(110, 4, 4));
    }
}
