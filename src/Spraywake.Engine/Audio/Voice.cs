namespace Spraywake.Engine.Audio;

/// <summary>One sound being mixed: a clip, where it is in it, and the source that plays it.</summary>
internal struct Voice
{
    /// <summary>Null for a free slot.</summary>
    public AudioClip? Clip;

    public AudioSource Source;

    /// <summary>Played over the source's own clip; never loops and survives Play.</summary>
    public bool OneShot;

    public float VolumeScale;

    /// <summary>Position in frames; fractional when the pitch is not 1.</summary>
    public double Position;

    /// <summary>The gain reached at the end of the last mix, so changes ramp over a frame instead of clicking.</summary>
    public float Gain;

    public bool Mixed;

    /// <summary>Start order, for choosing which voice gives way when all are busy.</summary>
    public long Serial;

    public readonly bool Loops => !OneShot && Source.Loop;
}
