using Spraywake.Engine.Input;

namespace Spraywake.Input;

/// <summary>
/// A device that passes another's input through and, on a few frames at the start of the run,
/// also holds one key down, as a player pressing it then would. Held for two frames, the press
/// is seen like any other.
/// </summary>
internal sealed class EarlyKeyPress(IInputDevice inner, Key key, int firstFrame, int frames = 2) : IInputDevice
{
    private int _frame;

    public void Sample(InputSample sample)
    {
        inner.Sample(sample);
        _frame++;
        if (_frame >= firstFrame && _frame < firstFrame + frames)
            sample.Keys[(int)key] = true;
    }
}
