/*
 * Measures what one frame of audio mixing costs when the mixer's voice capacity is filled. Setup
 * starts one looping source per voice on a headless host and runs a frame. The benchmark then
 * pulls blocks straight from the runtime's mixer without running further frames, so scene work
 * stays out of the figure.
 */
using BenchmarkDotNet.Attributes;
using Spraywake.Engine;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Hosting;

namespace Spraywake.Bench.Audio;

/// <summary>The mixer with every voice busy: one 1/60 s frame (800 stereo frames) of 32 voices.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private const int FramesPerFrame = AudioMixer.SampleRate / 60;

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeOptions { LogToConsole = false });
        var scene = _host.Runtime.Scenes.ActiveScene;
        var mono = new AudioClip("engine", Tone(AudioMixer.SampleRate, channels: 1));
        var stereo = new AudioClip("music", Tone(AudioMixer.SampleRate * 2, channels: 2), channels: 2);
        for (int i = 0; i < AudioMixer.VoiceCapacity; i++)
        {
            var source = scene.CreateGameObject("source").AddComponent<AudioSource>();
            // A mix like the race's: mono effects and engines (some pitched), stereo music, all looping.
            source.Clip = i % 8 == 0 ? stereo : mono;
            // Odd sources run from 0.91 (i = 1) to 1.21 (i = 31) and even ones stay at 1; the
            // stereo clip falls on multiples of 8, so it is never pitched.
            source.Pitch = i % 2 == 0 ? 1f : 0.9f + i / 100f;
            source.Volume = 0.05f;
            source.Loop = true;
            source.Play();
        }
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// Returning a sample keeps the mix from being optimised away as unused work.
    /// </summary>
    [Benchmark(Description = "32 voices, one 1/60 s frame")]
    public float MixFrame() => _host.Runtime.Audio.Mix(FramesPerFrame)[0];

    private static float[] Tone(int frames, int channels)
    {
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(i * 0.05f) * 0.5f;
        return samples;
    }
}
