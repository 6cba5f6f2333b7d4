using Spraywake.Engine.Audio;
using Spraywake.Engine.Hosting;

namespace Spraywake.Engine.Tests.Audio;

/// <summary>A headless runtime at 60 frames a second (800 mixed frames each) with one audio source.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const int FramesPerFrame = 800;

    public AudioFixture(RuntimeOptions? options = null)
    {
        Host = new HeadlessHost(options ?? new RuntimeOptions { LogToConsole = false, RethrowComponentErrors = true });
        Source = Host.Runtime.Scenes.ActiveScene.CreateGameObject("speaker").AddComponent<AudioSource>();
    }

    public HeadlessHost Host { get; }

    public AudioSource Source { get; }

    public AudioMixer Mixer => Host.Runtime.Audio;

    /// <summary>Runs a frame and returns the left channel of what it mixed.</summary>
    public float[] Frame()
    {
        Host.Frame();
        return Left(Mixer.LastMix);
    }

    /// <summary>The left channels of several frames, back to back.</summary>
    public float[] Frames(int count) => Enumerable.Range(0, count).SelectMany(_ => Frame()).ToArray();

    public static float[] Left(ReadOnlySpan<float> interleaved)
    {
        var left = new float[interleaved.Length / 2];
        for (int i = 0; i < left.Length; i++)
            left[i] = interleaved[i * 2];
        return left;
    }

    /// <summary>A mono clip whose samples are all different: sample k is (k + 1) / 10,000.</summary>
    public static AudioClip Ramp(int frames, string name = "ramp") =>
        new(name, Enumerable.Range(1, frames).Select(k => k / 10_000f).ToArray());

    public static AudioClip Constant(float value, int frames, string name = "constant") =>
        new(name, Enumerable.Repeat(value, frames).ToArray());

    public void Dispose() => Host.Dispose();
}
