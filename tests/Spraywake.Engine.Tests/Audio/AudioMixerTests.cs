/*
 * Checks what the mixer puts out: volumes, fades, muting, frame counts, voice limits, limiting of
 * loud sums and allocation. Most tests start clips on the fixture's one source, run host frames of
 * 800 mixed frames and look at the left channel. Constant clips make the expected sample a plain
 * sum of the voices. The timing test reads its counts from a FrameCounter attached as an output,
 * and the allocation test calls the mixer directly so that the rest of a host frame is not
 * measured.
 */
using Spraywake.Engine.Audio;

namespace Spraywake.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// At 60 host frames a second, 800 mixed frames each make 48,000 a second, the rate behind the
    /// totals below.
    /// </summary>
    private const int N = AudioFixture.FramesPerFrame;

    [Theory]
    // Music volume, effects volume: what a looping tune and a one-shot effect at 0.2 each sum to once settled.
    [InlineData(1f, 1f, 0.4f)]
    [InlineData(0.5f, 1f, 0.3f)]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0f, 0f, 0f)]
    public void Music_clips_sound_at_the_music_volume_and_every_other_clip_at_the_effects_volume(float music, float effects, float sum)
    {
        using var audio = new AudioFixture();
        audio.Mixer.MusicVolume = music;
        audio.Mixer.EffectsVolume = effects;
        audio.Source.Clip = new AudioClip("tune", Enumerable.Repeat(0.2f, N).ToArray()) { IsMusic = true };
        audio.Source.Loop = true;
        audio.Source.Play();
        // Four frames long, so the effect cannot end inside the frame under test. With music at
        // 0.5 and effects at 1, each sample is 0.2 × 0.5 + 0.2 × 1 = 0.3.
        audio.Source.PlayOneShot(AudioFixture.Constant(0.2f, 4 * N));

        var mixed = audio.Frame();

        Assert.All(mixed, sample => Assert.Equal(sum, sample, 1e-5f));
    }

    [Fact]
    public void Master_volume_0_fades_the_mix_out_within_a_frame_and_then_silences_it()
    {
        using var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Constant(0.3f, N);
        audio.Source.Loop = true;
        audio.Source.Play();
        // Mixes one frame at the old volume, so the fade has a settled 0.3 to start from.
        audio.Frame();

        audio.Mixer.MasterVolume = 0f;
        var fade = audio.Frame();
        var after = audio.Frame();

        Assert.Equal(0.3f, fade[0], 1e-6f);
        // Pairs each sample with its successor; equal neighbours pass, a rise fails.
        Assert.True(fade.Zip(fade.Skip(1)).All(pair => pair.Second <= pair.First), "the fade goes down all the way");
        Assert.Equal(0f, fade[^1], 1e-3f);
        Assert.All(after, s => Assert.Equal(0f, s));
        // Silence from the volume must not end the sound: the loop is still playing.
        Assert.True(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_muted_runtime_mixes_silence_while_sounds_play_and_end_on_time()
    {
        using var audio = new AudioFixture(new RuntimeOptions { LogToConsole = false, MuteAudio = true });
        // Ten samples longer than one frame: the first frame uses 800 of 810 and leaves the source
        // playing, the second reaches the end. This shows that muted voices still advance.
        audio.Source.Clip = AudioFixture.Constant(0.3f, N + 10);
        audio.Source.Play();

        Assert.All(audio.Frame(), s => Assert.Equal(0f, s));
        Assert.True(audio.Source.IsPlaying);
        audio.Frame();
        Assert.False(audio.Source.IsPlaying);
    }

    [Theory]
    // Long enough for a float clock's drift to cost a sample.
    [InlineData(1.0 / 60, 30_000, 800, 800, 24_000_000)]
    [InlineData(1.0 / 144, 144, 333, 334, 48_000)]
    [InlineData(1.0 / 59.94, 600, 800, 801, 480_480)]
    [InlineData(0.007, 1000, 336, 336, 336_000)]
    // A stall counts as a third of a second, as it does for the game clock.
    [InlineData(2.0, 3, 16_000, 16_000, 48_000)]
    public void Each_frame_mixes_exactly_its_share_of_real_time(double seconds, int frames, int fewest, int most, long total)
    {
        // The share may not be whole: 48,000 / 144 is 333.33, so frames hold 333 or 334 and the
        // remainder must carry over for 144 of them to total exactly 48,000. Likewise 600 frames
        // at 59.94 a second come to 480,480.
        using var audio = new AudioFixture();
        var counts = new FrameCounter();
        audio.Mixer.AddOutput(counts);

        for (int i = 0; i < frames; i++)
            audio.Host.Frame(seconds);

        Assert.Equal(frames, counts.Writes);
        Assert.InRange(counts.Fewest, fewest, most);
        Assert.InRange(counts.Most, fewest, most);
        Assert.Equal(total, counts.Total);
        Assert.Equal(total, audio.Mixer.FramesMixed);
    }

    [Fact]
    public void A_full_mixer_drops_the_oldest_sound_that_would_end_and_keeps_loops()
    {
        using var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Constant(0.01f, N);
        audio.Source.Loop = true;
        audio.Source.Play();
        var oneShot = AudioFixture.Constant(0.01f, N * 10);

        // The loop already holds one voice, so these starts overrun the capacity by six. The loop
        // is also the oldest voice, so dropping purely by age would stop it first.
        for (int i = 0; i < AudioMixer.VoiceCapacity + 5; i++)
            audio.Source.PlayOneShot(oneShot);

        Assert.Equal(AudioMixer.VoiceCapacity, audio.Mixer.ActiveVoiceCount);
        Assert.True(audio.Source.IsPlaying);
    }

    [Fact]
    public void Loud_sums_are_bent_below_full_scale_and_quiet_ones_pass_unchanged()
    {
        using var audio = new AudioFixture();
        var loud = AudioFixture.Constant(0.5f, N / 2);
        for (int i = 0; i < 4; i++)
            audio.Source.PlayOneShot(loud);
        // Spans the whole frame, while the four loud clips end halfway. The first half sums to 4 ×
        // 0.5 - 0.7 = 1.3 and must be bent under 1; the second half is -0.7 alone and must come
        // through exactly.
        audio.Source.PlayOneShot(AudioFixture.Constant(-0.7f, N), 1f);

        var mix = audio.Frame();

        Assert.All(mix[..(N / 2)], s => Assert.InRange(s, 0.9f, 1f));
        Assert.All(mix[(N / 2)..], s => Assert.Equal(-0.7f, s));
    }

    [Fact]
    public void Mixing_a_frame_allocates_nothing()
    {
        using var audio = new AudioFixture();
        for (int i = 0; i < 8; i++)
        {
            var source = audio.Host.Runtime.Scenes.ActiveScene.CreateGameObject("engine").AddComponent<AudioSource>();
            source.Clip = AudioFixture.Ramp(N * 2);
            source.Loop = true;
            // Pitches from 1.0 to 1.7 make most sources step through their clips by a fraction of
            // a sample, so that path is measured too.
            source.Pitch = 1f + i / 10f;
            source.Play();
        }
        audio.Mixer.AddOutput(new FrameCounter());
        // One mix before measuring gets first-use work out of the way.
        audio.Mixer.Mix(N);

        Assert.Equal(0, Allocation.LeastBytes(() =>
        {
            // A hundred mixes of 800 frames carry each 1,600-frame loop past its end many times,
            // so wrapping round is covered by the measurement.
            for (int i = 0; i < 100; i++)
                audio.Mixer.Mix(N);
        }));
    }

    private sealed class FrameCounter : IAudioOutput
    {
        public int Writes { get; private set; }

        /// <summary>
        /// Starts at the largest int so that the first write replaces it.
        /// </summary>
        public int Fewest { get; private set; } = int.MaxValue;

        public int Most { get; private set; }

        public long Total { get; private set; }

        public void Write(ReadOnlySpan<float> interleaved)
        {
            // The span holds one sample per channel for each frame, so its length is divided by
            // the channel count.
            int frames = interleaved.Length / AudioMixer.Channels;
            Writes++;
            Fewest = Math.Min(Fewest, frames);
            Most = Math.Max(Most, frames);
            Total += frames;
        }
    }
}
