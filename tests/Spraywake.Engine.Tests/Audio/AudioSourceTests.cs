/*
 * Checks what an AudioSource plays, when it starts over and what silences it. Each test sets up
 * the fixture's single source, runs frames through the headless host and compares the mixed
 * samples with the clip. Ramp clips have a different value at every sample, so the mix shows the
 * exact playback position, while constant clips show which sounds are summed. A source has one
 * voice for its own clip, reported by IsPlaying, and further voices for one-shots.
 */
using Spraywake.Engine.Audio;

namespace Spraywake.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const int N = AudioFixture.FramesPerFrame;

    [Fact]
    public void One_shots_sound_over_each_other_and_over_the_own_clip()
    {
        using var audio = new AudioFixture();
        var own = AudioFixture.Constant(0.1f, N * 4);
        audio.Source.Clip = own;
        audio.Source.Loop = true;
        audio.Source.Play();
        // The clicks last half a frame. The first half sums to 0.1 + 0.2 + 0.5 × 0.2 = 0.4, and
        // after that only the own clip's 0.1 is left.
        var click = AudioFixture.Constant(0.2f, N / 2, "click");
        audio.Source.PlayOneShot(click);
        audio.Source.PlayOneShot(click, volumeScale: 0.5f);

        var mix = audio.Frame();

        Assert.All(mix[..(N / 2)], s => Assert.Equal(0.4f, s, 1e-6f));
        Assert.All(mix[(N / 2)..], s => Assert.Equal(0.1f, s, 1e-6f));
        Assert.Same(own, audio.Source.Clip);
        // Both clicks have ended and given up their voices, which leaves the looping clip.
        Assert.Equal(1, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Play_restarts_the_own_clip_but_leaves_one_shots_playing()
    {
        using var audio = new AudioFixture();
        var ramp = AudioFixture.Ramp(N * 4);
        audio.Source.Clip = ramp;
        audio.Source.Play();
        // This frame moves the clip on to sample 800. If the second Play only continued, the mix
        // would begin with 0.0801 from the ramp instead of 0.0001.
        audio.Frame();
        audio.Source.PlayOneShot(AudioFixture.Constant(0.25f, N));

        audio.Source.Play();
        var mix = audio.Frame();

        Assert.Equal(ramp.Samples[..N].ToArray().Select(s => s + 0.25f), mix, Tolerance.Of(1e-6f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_starts_from_the_beginning_of_the_clip(bool replaceClip)
    {
        using var audio = new AudioFixture();
        var first = AudioFixture.Ramp(N * 4, "first");
        // The second clip is the first with its sign turned, so the mix shows both which clip is
        // heard and from which position.
        var second = new AudioClip("second", first.Samples.ToArray().Select(s => -s).ToArray());
        audio.Source.Clip = first;
        audio.Source.Play();
        audio.Frame();

        if (replaceClip)
            audio.Source.Clip = second;
        audio.Source.Play();
        var mix = audio.Frame();

        Assert.Equal((replaceClip ? second : first).Samples[..N].ToArray(), mix);
        Assert.True(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_without_a_gap_across_frames()
    {
        using var audio = new AudioFixture();
        // 300 does not divide 800, so the clip wraps inside frames and the position has to carry
        // over between them. The first frame ends after sample 199, and the second begins at 200.
        var ramp = AudioFixture.Ramp(300);
        audio.Source.Clip = ramp;
        audio.Source.Loop = true;
        audio.Source.Play();

        var mix = audio.Frames(3);

        Assert.Equal(Enumerable.Range(0, 3 * N).Select(i => ramp.Samples[i % 300]), mix);
        Assert.True(audio.Source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_stops_playing()
    {
        using var audio = new AudioFixture();
        // The clip has 1,000 samples: 800 fill the first frame and 200 begin the second, whose
        // other 600 must be exact silence.
        var ramp = AudioFixture.Ramp(N + 200);
        audio.Source.Clip = ramp;
        audio.Source.Play();

        audio.Frame();
        Assert.True(audio.Source.IsPlaying);
        var tail = audio.Frame();

        Assert.Equal(ramp.Samples[N..].ToArray(), tail[..200]);
        Assert.All(tail[200..], s => Assert.Equal(0f, s));
        Assert.False(audio.Source.IsPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_clip_that_ends_on_the_last_sample_of_a_frame_is_over_after_that_frame()
    {
        using var audio = new AudioFixture();
        // The clip fills the frame with nothing left over. The source must notice the end in that
        // same frame, not when the next one finds no samples.
        audio.Source.Clip = AudioFixture.Ramp(N);
        audio.Source.Play();

        audio.Frame();

        Assert.False(audio.Source.IsPlaying);
    }

    /// <summary>
    /// Each name selects a case in the switch below. A name without a case would silence nothing,
    /// and the test would fail.
    /// </summary>
    public static TheoryData<string> Silencers => ["Stop", "disable the source", "deactivate the object", "destroy the source", "destroy the object"];

    [Theory]
    [MemberData(nameof(Silencers))]
    public void Silencing_the_source_stops_its_clip_and_its_one_shots(string how)
    {
        using var audio = new AudioFixture();
        var source = audio.Source;
        source.Clip = AudioFixture.Constant(0.1f, N);
        source.Loop = true;
        source.Play();
        // Ten frames long, so it would still be heard in the second mix if only the looping clip
        // were stopped.
        source.PlayOneShot(AudioFixture.Constant(0.2f, N * 10));
        audio.Frame();

        switch (how)
        {
            case "Stop": source.Stop(); break;
            case "disable the source": source.Enabled = false; break;
            case "deactivate the object": source.gameObject.SetActive(false); break;
            case "destroy the source": source.Destroy(); break;
            case "destroy the object": source.gameObject.Destroy(); break;
        }
        var mix = audio.Frame();

        Assert.All(mix, s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_is_switched_on()
    {
        using var audio = new AudioFixture();
        var source = audio.Source;
        var ramp = AudioFixture.Ramp(N * 4);
        // The source is switched off while the clip and the flag are set, so that enabling it is
        // what starts the sound.
        source.Enabled = false;
        source.Clip = ramp;
        source.PlayOnAwake = true;

        source.Enabled = true;
        audio.Frame();
        Assert.True(source.IsPlaying);

        // The first 800 samples have already played. Switching the object off and on must start
        // the ramp again from its first sample, not resume at 800.
        source.gameObject.SetActive(false);
        source.gameObject.SetActive(true);
        var mix = audio.Frame();

        Assert.Equal(ramp.Samples[..N].ToArray(), mix);
    }

    [Fact]
    public void A_paused_game_keeps_its_sounds_going()
    {
        using var audio = new AudioFixture();
        var ramp = AudioFixture.Ramp(N * 3);
        audio.Source.Clip = ramp;
        audio.Source.Play();
        // Zero stops game time, but mixing follows real time, so two frames still give 1,600
        // samples in a row.
        audio.Host.Runtime.Time.TimeScale = 0f;

        var mix = audio.Frames(2);

        Assert.Equal(ramp.Samples[..(2 * N)].ToArray(), mix);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Pitch_changes_the_playback_rate(float pitch)
    {
        using var audio = new AudioFixture();
        // At pitch 2 one frame uses about 1,600 of the 3,200 samples, so the end of the clip does
        // not come into the comparison.
        var ramp = AudioFixture.Ramp(N * 4);
        audio.Source.Clip = ramp;
        audio.Source.Pitch = pitch;
        audio.Source.Play();

        var mix = audio.Frame();

        // Sample k of the ramp is (k + 1) / 10,000, so reading at position p gives (p + 1) / 10,000 between samples too.
        Assert.Equal(Enumerable.Range(0, N).Select(i => (i * pitch + 1) / 10_000f), mix, Tolerance.Of(1e-6f));
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels_and_a_mono_clip_fills_both()
    {
        using var audio = new AudioFixture();
        // 1,600 floats in two channels make 800 frames, which is what FrameCount must report.
        var stereo = new AudioClip("stereo", Enumerable.Range(0, N).SelectMany(_ => new[] { 0.1f, -0.2f }).ToArray(), channels: 2);
        audio.Source.Clip = stereo;
        audio.Source.Play();
        audio.Source.PlayOneShot(AudioFixture.Constant(0.3f, N));

        audio.Host.Frame();
        // Both channels are needed here, so the interleaved mix is read directly instead of
        // through Frame, which returns only the left.
        var mix = audio.Mixer.LastMix.ToArray();

        Assert.Equal(N, stereo.FrameCount);
        // Even indexes are left, 0.1 + 0.3 = 0.4, and odd ones right, -0.2 + 0.3 = 0.1.
        Assert.All(mix.Where((_, i) => i % 2 == 0), s => Assert.Equal(0.4f, s, 1e-6f));
        Assert.All(mix.Where((_, i) => i % 2 == 1), s => Assert.Equal(0.1f, s, 1e-6f));
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_says_why()
    {
        using var audio = new AudioFixture();
        audio.Source.Clip = AudioFixture.Constant(0.1f, N);
        audio.Source.Enabled = false;

        audio.Source.Play();

        Assert.False(audio.Source.IsPlaying);
        Assert.Equal(0, audio.Mixer.ActiveVoiceCount);
        // Play returns normally without starting a voice, so the log line is what tells the caller
        // why nothing is heard.
        Assert.Contains(audio.Host.Runtime.Log.Recent, line => line.Contains("cannot play", StringComparison.Ordinal));
    }
}
