namespace Spraywake.Scenes.Sound;

/// <summary>An exponential glide from one value to another over a time, then holding; used for pitches and filter cut-offs.</summary>
public readonly record struct Sweep(double From, double To, double Seconds)
{
    public static implicit operator Sweep(double value) => new(value, value, 0);

    public bool IsConstant => From == To || Seconds <= 0;

    public double At(double seconds)
    {
        if (IsConstant || seconds >= Seconds)
        {
            return To;
        }
        return From * Math.Pow(To / From, Math.Max(0, seconds) / Seconds);
    }

    /// <summary>The factor one sample's step multiplies the value by while the glide runs.</summary>
    public double RatioPerSample => IsConstant ? 1 : Math.Pow(To / From, 1.0 / (Seconds * SoundSynth.SampleRate));
}
