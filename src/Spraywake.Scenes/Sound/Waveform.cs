namespace Spraywake.Scenes.Sound;

/// <summary>The basic shapes an <see cref="Oscillator"/> can produce.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
