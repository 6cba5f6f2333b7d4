/*
 * Translates the engine's key, mouse button, pad button and pad axis values into raylib's enums
 * through four independent switch expressions that hold no state. RaylibInputDevice calls them for
 * each enum value on each frame and passes the results to raylib's polling functions. An unlisted
 * key or pad button becomes raylib's "nothing" value, while an unlisted mouse button or axis falls
 * into the last arm, so a new engine value needs an arm of its own here.
 */
using Raylib_cs;
using Spraywake.Engine.Input;
using RayButton = Raylib_cs.GamepadButton;
using RayAxis = Raylib_cs.GamepadAxis;
using EngineButton = Spraywake.Engine.Input.GamepadButton;
using EngineAxis = Spraywake.Engine.Input.GamepadAxis;

namespace Spraywake.Input;

/// <summary>The engine's keys and pad controls as raylib names them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters, digits and function keys are mapped by offset: Key.C is 2 past Key.A, so it gives
    /// KeyboardKey.A + 2, which is C. This holds only while the engine's enum keeps each of these
    /// runs contiguous and in order, as raylib's does. The arms spell out Engine.Input.Key because
    /// plain Key in an expression here means this method. A key with no arm gives Null, which the
    /// device reads as not pressed.
    /// </summary>
    public static KeyboardKey Key(Key key) => key switch
    {
        >= Engine.Input.Key.A and <= Engine.Input.Key.Z => KeyboardKey.A + (key - Engine.Input.Key.A),
        >= Engine.Input.Key.Alpha0 and <= Engine.Input.Key.Alpha9 => KeyboardKey.Zero + (key - Engine.Input.Key.Alpha0),
        >= Engine.Input.Key.F1 and <= Engine.Input.Key.F12 => KeyboardKey.F1 + (key - Engine.Input.Key.F1),
        Engine.Input.Key.Space => KeyboardKey.Space,
        Engine.Input.Key.Enter => KeyboardKey.Enter,
        Engine.Input.Key.Escape => KeyboardKey.Escape,
        Engine.Input.Key.Backspace => KeyboardKey.Backspace,
        Engine.Input.Key.Tab => KeyboardKey.Tab,
        Engine.Input.Key.LeftArrow => KeyboardKey.Left,
        Engine.Input.Key.RightArrow => KeyboardKey.Right,
        Engine.Input.Key.UpArrow => KeyboardKey.Up,
        Engine.Input.Key.DownArrow => KeyboardKey.Down,
        Engine.Input.Key.LeftShift => KeyboardKey.LeftShift,
        Engine.Input.Key.RightShift => KeyboardKey.RightShift,
        Engine.Input.Key.LeftControl => KeyboardKey.LeftControl,
        Engine.Input.Key.RightControl => KeyboardKey.RightControl,
        Engine.Input.Key.LeftAlt => KeyboardKey.LeftAlt,
        Engine.Input.Key.RightAlt => KeyboardKey.RightAlt,
        Engine.Input.Key.Minus => KeyboardKey.Minus,
        Engine.Input.Key.Equals => KeyboardKey.Equal,
        Engine.Input.Key.Comma => KeyboardKey.Comma,
        Engine.Input.Key.Period => KeyboardKey.Period,
        Engine.Input.Key.Slash => KeyboardKey.Slash,
        Engine.Input.Key.Delete => KeyboardKey.Delete,
        Engine.Input.Key.Home => KeyboardKey.Home,
        Engine.Input.Key.End => KeyboardKey.End,
        Engine.Input.Key.PageUp => KeyboardKey.PageUp,
        Engine.Input.Key.PageDown => KeyboardKey.PageDown,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// Left is the fallback arm, so a button added to the engine's enum would follow the left
    /// button until it is listed.
    /// </summary>
    public static Raylib_cs.MouseButton Mouse(Engine.Input.MouseButton button) => button switch
    {
        Engine.Input.MouseButton.Right => Raylib_cs.MouseButton.Right,
        Engine.Input.MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    };

    /// <summary>
    /// Raylib names pad buttons by position: the right face is the South, East, West and North
    /// cluster and the left face is the D-pad. Its Trigger1 is the shoulder and its Trigger2 the
    /// trigger below, read here as pressed or not; how far a trigger is pulled comes through Axis.
    /// </summary>
    public static RayButton Pad(EngineButton button) => button switch
    {
        EngineButton.South => RayButton.RightFaceDown,
        EngineButton.East => RayButton.RightFaceRight,
        EngineButton.West => RayButton.RightFaceLeft,
        EngineButton.North => RayButton.RightFaceUp,
        EngineButton.DpadUp => RayButton.LeftFaceUp,
        EngineButton.DpadDown => RayButton.LeftFaceDown,
        EngineButton.DpadLeft => RayButton.LeftFaceLeft,
        EngineButton.DpadRight => RayButton.LeftFaceRight,
        EngineButton.LeftShoulder => RayButton.LeftTrigger1,
        EngineButton.RightShoulder => RayButton.RightTrigger1,
        EngineButton.LeftTrigger => RayButton.LeftTrigger2,
        EngineButton.RightTrigger => RayButton.RightTrigger2,
        EngineButton.Select => RayButton.MiddleLeft,
        EngineButton.Start => RayButton.MiddleRight,
        EngineButton.LeftStick => RayButton.LeftThumb,
        EngineButton.RightStick => RayButton.RightThumb,
        _ => RayButton.Unknown,
    };

    /// <summary>
    /// RightTrigger is the fallback arm, so a new axis would read the right trigger until it is
    /// listed.
    /// </summary>
    public static RayAxis Axis(EngineAxis axis) => axis switch
    {
        EngineAxis.LeftX => RayAxis.LeftX,
        EngineAxis.LeftY => RayAxis.LeftY,
        EngineAxis.RightX => RayAxis.RightX,
        EngineAxis.RightY => RayAxis.RightY,
        EngineAxis.LeftTrigger => RayAxis.LeftTrigger,
        _ => RayAxis.RightTrigger,
    };
}
