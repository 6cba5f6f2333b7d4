namespace Spraywake.Engine.Input;

/// <summary>A source of input, sampled once at the start of every frame.</summary>
public interface IInputDevice
{
    void Sample(InputSample sample);
}
