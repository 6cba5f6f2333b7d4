using System.Numerics;
using Spraywake.Engine.Application;

namespace Spraywake.Engine.Input;

/// <summary>
/// This frame's input and its edges against the last frame. A press the device reports is a
/// "down" even when the key or button was let go again before the sample: such a tap reads as
/// down and up in the same frame, never as held, and is never lost.
/// </summary>
public sealed class InputState
{
    // Per notch and per pixel, so the axes keep the magnitudes game code is tuned for.
    private const float AxisPerPixel = 0.1f;
    private const float AxisPerNotch = 0.1f;

    private readonly Log _log;
    private readonly HashSet<string> _unknownAxes = new(StringComparer.Ordinal);
    private InputSample _current = new();
    private InputSample _previous = new();
    private bool _sampledOnce;

    internal InputState(Log log) => _log = log;

    public Vector2 PointerPosition => _current.Pointer;

    public Vector2 PointerDelta { get; private set; }

    public bool GamepadConnected => _current.GamepadConnected;

    /// <summary>Wheel notches turned this frame, positive away from the user.</summary>
    public float WheelNotches => _current.Wheel;

    public bool GetKey(Key key) => _current.Keys[(int)key];

    public bool GetKeyDown(Key key) => (_current.Keys[(int)key] && !_previous.Keys[(int)key]) || _current.KeysPressed[(int)key];

    public bool GetKeyUp(Key key) => !_current.Keys[(int)key] && (_previous.Keys[(int)key] || _current.KeysPressed[(int)key]);

    public bool GetMouseButton(MouseButton button) => _current.MouseButtons[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => (_current.MouseButtons[(int)button] && !_previous.MouseButtons[(int)button]) || _current.MouseButtonsPressed[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => !_current.MouseButtons[(int)button] && (_previous.MouseButtons[(int)button] || _current.MouseButtonsPressed[(int)button]);

    public bool GetGamepadButton(GamepadButton button) => _current.GamepadButtons[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) => (_current.GamepadButtons[(int)button] && !_previous.GamepadButtons[(int)button]) || _current.GamepadButtonsPressed[(int)button];

    public bool GetGamepadButtonUp(GamepadButton button) => !_current.GamepadButtons[(int)button] && (_previous.GamepadButtons[(int)button] || _current.GamepadButtonsPressed[(int)button]);

    public float GetGamepadAxis(GamepadAxis axis) => _current.GamepadAxes[(int)axis];

    /// <summary>"Mouse X" and "Mouse Y" follow the pointer (up is positive); "Mouse ScrollWheel" the wheel.</summary>
    public float GetAxis(string name)
    {
        switch (name)
        {
            case "Mouse X": return PointerDelta.X * AxisPerPixel;
            case "Mouse Y": return -PointerDelta.Y * AxisPerPixel;
            case "Mouse ScrollWheel": return _current.Wheel * AxisPerNotch;
            default:
                if (_unknownAxes.Add(name))
                    _log.Warning($"Input axis '{name}' does not exist; it reads 0.");
                return 0f;
        }
    }

    /// <summary>Frame step: takes the device's new sample and keeps the old one for edges.</summary>
    internal void NextFrame(IInputDevice? device)
    {
        (_previous, _current) = (_current, _previous);
        if (device is null)
        {
            _previous.CopyTo(_current);
            _current.ClearPresses();
            _current.Wheel = 0;
        }
        else
            device.Sample(_current);
        if (!_sampledOnce)
        {
            _previous.Pointer = _current.Pointer;
            _sampledOnce = true;
        }
        PointerDelta = _current.Pointer - _previous.Pointer;
    }
}
