using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Input;
using EngineAxis = Spraywake.Engine.Input.GamepadAxis;
using EngineButton = Spraywake.Engine.Input.GamepadButton;
using EngineMouse = Spraywake.Engine.Input.MouseButton;

namespace Spraywake.Input;

/// <summary>
/// Reads the keyboard, the mouse and the first gamepad from the window once a frame. Keys pressed
/// since the last frame come from raylib's queue of key presses, so a tap that went down and up
/// between two frames is still reported; the held state alone would miss it. Raylib keeps no such
/// queue for mouse or pad buttons: those are reported as held at each poll of the window, and a
/// click that came and went within one poll is found by <see cref="MouseTapTrace"/>.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>
    /// Raylib numbers gamepads from 0.
    /// </summary>
    private const int Pad = 0;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Dictionary<KeyboardKey, Key> KeysByCode = Keys
        .Where(key => KeyMap.Keyboard(key) != KeyboardKey.Null)
        .ToDictionary(KeyMap.Keyboard);
    private static readonly EngineMouse[] MouseButtons = Enum.GetValues<EngineMouse>();
    private static readonly EngineButton[] PadButtons = Enum.GetValues<EngineButton>();
    private static readonly EngineAxis[] PadAxes = Enum.GetValues<EngineAxis>();

    private readonly MouseTapTrace _taps = new();

    public void Sample(InputSample sample)
    {
        foreach (var key in Keys)
        {
            var code = KeyMap.Keyboard(key);
            sample.Keys[(int)key] = code != KeyboardKey.Null && Raylib.IsKeyDown(code);
            sample.KeysPressed[(int)key] = false;
        }
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeysByCode.TryGetValue((KeyboardKey)code, out var pressed))
                sample.KeysPressed[(int)pressed] = true;
        foreach (var button in MouseButtons)
            sample.MouseButtons[(int)button] = Raylib.IsMouseButtonDown(KeyMap.Mouse(button));
        bool clicked = _taps.ClickedWithinPoll();
        foreach (var button in MouseButtons)
            sample.MouseButtonsPressed[(int)button] = clicked && button == EngineMouse.Left;
        sample.Pointer = PointerInRenderPixels();
        sample.Wheel = Raylib.GetMouseWheelMove();

        sample.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        foreach (var button in PadButtons)
            sample.GamepadButtons[(int)button] = sample.GamepadConnected && Raylib.IsGamepadButtonDown(Pad, KeyMap.Pad(button));
        foreach (var axis in PadAxes)
            sample.GamepadAxes[(int)axis] = sample.GamepadConnected ? AxisValue(axis) : 0f;
    }

    private static float AxisValue(EngineAxis axis)
    {
        // A trigger at −1 gives 0, at 0 gives 0.5 and at 1 gives 1; sticks keep their sign.
        float value = Raylib.GetGamepadAxisMovement(Pad, KeyMap.Axis(axis));
        // Raylib reports triggers from −1 (released) to 1; the engine wants 0 to 1.
        return axis is EngineAxis.LeftTrigger or EngineAxis.RightTrigger ? (value + 1f) * 0.5f : value;
    }

    /// <summary>The pointer in the framebuffer's pixels, which the UI is laid out in, also in fullscreen.</summary>
    private static Vector2 PointerInRenderPixels()
    {
        var pointer = Raylib.GetMousePosition();
        // At least 1, so a window reporting no size does not divide by zero. With a 1280-wide
        // screen and a 2560-wide framebuffer, x = 100 becomes 200.
        float screenWidth = Math.Max(1, Raylib.GetScreenWidth());
        float screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        return pointer * new Vector2(Raylib.GetRenderWidth() / screenWidth, Raylib.GetRenderHeight() / screenHeight);
    }
}
