using System.Diagnostics;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Scenes.UiTest;

namespace Spraywake.Desktop.Tests;

/// <summary>What the game plays, as recorded by --record-audio and as heard on the sound server.</summary>
[Collection(DisplayCollection.Name)]
public sealed class SoundTests(VirtualDisplay display, VirtualSoundServer sound)
{
    // Over a second: the UI test scene's tone, a moment after the start, fits whole.
    private const int Frames = 70;

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Record_audio_writes_the_whole_run_to_a_wav_file_silent_when_muted(bool mute)
    {
        display.Require();
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "sound", "mix.wav");
        string[] muting = mute ? ["--mute"] : [];

        var clock = Stopwatch.StartNew();
        var run = GameProcess.Run(
            ["--data-dir", folder.Path, "--scene", UiTestScene.Name, "--frames", $"{Frames}", "--record-audio", wav, .. muting],
            display.ChildEnvironment);
        clock.Stop();

        Assert.True(run.ExitCode == 0, run.ToString());
        var file = WavFile.Load(wav);
        Assert.Equal((2, 48_000), (file.Channels, file.SampleRate));
        // The first frame, which loads the scene, and the next count no time; every later one at least a 60th of a second.
        Assert.InRange(file.Seconds, (Frames - 2) / 60.0 * 0.98, clock.Elapsed.TotalSeconds);

        var tone = Tone.Find(file.Samples, file.SampleRate);
        if (mute)
        {
            Assert.True(file.Samples.All(sample => sample == 0), $"The muted recording holds {tone}.");
            return;
        }
        Assert.NotNull(tone);
        // A frame's sound is mixed for the time it took, so the tone begins up to a frame before its delay is up.
        Assert.InRange(tone.StartSeconds, UiTestScene.ToneDelay - 1 / 30.0, UiTestScene.ToneDelay + 0.05);
        Assert.InRange(tone.SoundingSeconds, UiTestScene.ToneSeconds - 0.02, UiTestScene.ToneSeconds);
        Assert.Equal(0, tone.LongestGapSeconds, 3);
        Assert.InRange(tone.Frequency, UiTestScene.ToneFrequency * 0.99, UiTestScene.ToneFrequency * 1.01);
        Assert.InRange(tone.Peak, 0.25, 0.35);
    }

    [SkippableFact]
    public void The_sound_device_plays_the_mix_at_its_pitch_and_length()
    {
        display.Require();
        sound.Require();
        Prerequisite.Require(MonitorRecording.Unavailable, "PulseAudio's tools");
        using var folder = new TempFolder();
        var environment = display.ChildEnvironment.Concat(sound.ChildEnvironment).ToDictionary();

        using var recording = MonitorRecording.Start(sound.Address!);
        var run = GameProcess.Run(["--data-dir", folder.Path, "--scene", UiTestScene.Name, "--frames", "75"], environment);
        var heard = recording.Stop();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Sound device opened", run.Output);
        var tone = Tone.Find(heard, MonitorRecording.SampleRate);
        Assert.True(tone is not null, $"The server heard {heard.Length / 2} frames of silence.\n{run}");
        // A wrong sample format would be noise, a wrong rate another pitch and length.
        Assert.InRange(tone.Frequency, UiTestScene.ToneFrequency * 0.98, UiTestScene.ToneFrequency * 1.02);
        // A frame that stalls longer than the queue leaves a gap; one far longer loses some sound.
        // On a busy machine that may happen, so only most of the tone must come through.
        Assert.True(tone.SoundingSeconds > UiTestScene.ToneSeconds * 0.75 && tone.SoundingSeconds < UiTestScene.ToneSeconds + 0.01,
            $"The tone sounded {tone.SoundingSeconds:F3} s of {UiTestScene.ToneSeconds} s, its longest gap {tone.LongestGapSeconds * 1000:F0} ms.");
    }
}
