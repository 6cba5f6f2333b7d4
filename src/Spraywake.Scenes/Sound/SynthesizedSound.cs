using Spraywake.Engine.Audio;

namespace Spraywake.Scenes.Sound;

/// <summary>
/// A finished sound as plain PCM: float samples in [-1, 1], channels interleaved. This is the one
/// shape the audio layer takes synthesized sounds in.
/// </summary>
public sealed record SynthesizedSound(string Name, int SampleRate, int Channels, float[] Samples, bool Loops)
{
    public static SynthesizedSound Mono(string name, float[] samples, bool loops = false) => new(name, SoundSynth.SampleRate, 1, samples, loops);

    public static SynthesizedSound Stereo(string name, float[] interleaved, bool loops = false) => new(name, SoundSynth.SampleRate, 2, interleaved, loops);

    public int FrameCount => Samples.Length / Channels;

    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>A tune, heard at the music volume rather than the effects volume.</summary>
    public bool IsMusic { get; init; }

    /// <summary>The sound as an engine clip; whether it loops is up to the source that plays it.</summary>
    public AudioClip ToClip() => new(Name, Samples, Channels) { IsMusic = IsMusic };
}
