namespace Spraywake.Scenes.Sound;

/// <summary>A gentle single-pole smoother; its complement is the high-pass that takes out offset and rumble.</summary>
public struct OnePole
{
    private readonly double coefficient;
    private double state;

    public OnePole(double cutoff)
    {
        coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / SoundSynth.SampleRate);
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return (float)state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
