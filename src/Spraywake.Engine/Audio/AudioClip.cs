namespace Spraywake.Engine.Audio;

/// <summary>A sound held in memory: 48 kHz float samples, mono or interleaved stereo.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/>; stereo samples alternate left and right.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (samples.IsEmpty || samples.Length % channels != 0)
            throw new ArgumentException($"A clip needs at least one whole frame of {channels} samples; got {samples.Length} samples.", nameof(samples));
        Name = name;
        Channels = channels;
        _samples = samples.ToArray();
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Music is heard at the mixer's music volume, everything else at its effects volume.</summary>
    public bool IsMusic { get; init; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    public int Frequency => AudioMixer.SampleRate;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => FrameCount / (float)AudioMixer.SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    internal float[] SampleArray => _samples;

    public override string ToString() => Name;
}
