namespace Spraywake.Engine.Audio;

/// <summary>Receives each frame's mix: interleaved stereo floats at 48 kHz, on the main loop.</summary>
/// <remarks>The span is the mixer's own buffer and is reused next frame: copy what is kept.</remarks>
public interface IAudioOutput
{
    void Write(ReadOnlySpan<float> interleaved);
}
