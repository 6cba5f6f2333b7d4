using System.Numerics;
using Spraywake.Engine.Input;

namespace Spraywake.Engine.Hosting;

/// <summary>
/// Input that tests and the autopilot set by hand; it holds until changed. As on a real device, a
/// hold begun since the last frame is reported as a press, so a hold and release between two
/// frames is a tap the game still sees.
/// </summary>
public sealed class SimulatedInput : IInputDevice
{
    private readonly InputSample _state = new();
    private float _pendingWheel;

    public void Hold(Key key) => Hold(_state.Keys, _state.KeysPressed, (int)key);

    public void Release(Key key) => _state.Keys[(int)key] = false;

    public void Hold(MouseButton button) => Hold(_state.MouseButtons, _state.MouseButtonsPressed, (int)button);

    public void Release(MouseButton button) => _state.MouseButtons[(int)button] = false;

    public void Hold(GamepadButton button) => Hold(_state.GamepadButtons, _state.GamepadButtonsPressed, (int)button);

    public void Release(GamepadButton button) => _state.GamepadButtons[(int)button] = false;

    /// <summary>Pressed and let go before the next frame, as a quick tap between two frames.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Release(key);
    }

    /// <summary>Pressed and let go before the next frame, as an instant click.</summary>
    public void Tap(MouseButton button)
    {
        Hold(button);
        Release(button);
    }

    public void Tap(GamepadButton button)
    {
        Hold(button);
        Release(button);
    }

    public void SetAxis(GamepadAxis axis, float value) => _state.GamepadAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    public bool GamepadConnected
    {
        get => _state.GamepadConnected;
        set => _state.GamepadConnected = value;
    }

    /// <summary>Window pixels, origin top left.</summary>
    public void MovePointer(Vector2 position) => _state.Pointer = position;

    /// <summary>Turns the wheel during the next frame only.</summary>
    public void Scroll(float notches) => _pendingWheel += notches;

    public void ReleaseAll()
    {
        Array.Clear(_state.Keys);
        Array.Clear(_state.MouseButtons);
        Array.Clear(_state.GamepadButtons);
        Array.Clear(_state.GamepadAxes);
        _state.ClearPresses();
    }

    void IInputDevice.Sample(InputSample sample)
    {
        _state.Wheel = _pendingWheel;
        _pendingWheel = 0;
        _state.CopyTo(sample);
        _state.ClearPresses();
    }

    private static void Hold(bool[] held, bool[] pressed, int index)
    {
        pressed[index] |= !held[index];
        held[index] = true;
    }
}
