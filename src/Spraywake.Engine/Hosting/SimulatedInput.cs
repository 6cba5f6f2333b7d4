/*
 * Keeps one input sample that callers change between frames, and copies it out whenever the device
 * is sampled. Keys, buttons, axes and the pointer stay as set from one sample to the next, while
 * wheel turns are collected apart and handed over once.
 */
using System.Numerics;
using Spraywake.Engine.Input;

namespace Spraywake.Engine.Hosting;

/// <summary>Input that tests and the autopilot set by hand; it holds until changed.</summary>
public sealed class SimulatedInput : IInputDevice
{
    private readonly InputSample _state = new();
    private float _pendingWheel;

    public void Hold(Key key) => _state.Keys[(int)key] = true;

    public void Release(Key key) => _state.Keys[(int)key] = false;

    public void Hold(MouseButton button) => _state.MouseButtons[(int)button] = true;

    public void Release(MouseButton button) => _state.MouseButtons[(int)button] = false;

    public void Hold(GamepadButton button) => _state.GamepadButtons[(int)button] = true;

    public void Release(GamepadButton button) => _state.GamepadButtons[(int)button] = false;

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

    /// <summary>
    /// Leaves the pointer position, the gamepad's connected state and any wheel turn not yet
    /// sampled.
    /// </summary>
    public void ReleaseAll()
    {
        Array.Clear(_state.Keys);
        Array.Clear(_state.MouseButtons);
        Array.Clear(_state.GamepadButtons);
        Array.Clear(_state.GamepadAxes);
    }

    void IInputDevice.Sample(InputSample sample)
    {
        // Two Scroll(1) calls before a sample give it a wheel of 2; the next sample gets 0,
        // because the pending sum is cleared here.
        _state.Wheel = _pendingWheel;
        _pendingWheel = 0;
        _state.CopyTo(sample);
    }
}
