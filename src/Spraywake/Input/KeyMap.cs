using Raylib_cs;
using Spraywake.Engine.Input;
using MouseButton = Spraywake.Engine.Input.MouseButton;
using RayButton = Raylib_cs.GamepadButton;
using RayAxis = Raylib_cs.GamepadAxis;
using EngineButton = Spraywake.Engine.Input.GamepadButton;
using EngineAxis = Spraywake.Engine.Input.GamepadAxis;

namespace Spraywake.Input;

/// <summary>The engine's keys and pad controls as raylib names them.</summary>
internal static class KeyMap
{
    public static KeyboardKey Keyboard(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Alpha0 and <= Key.Alpha9 => KeyboardKey.Zero + (key - Key.Alpha0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        _ => KeyboardKey.Null,
    };

    public static Raylib_cs.MouseButton Mouse(MouseButton button) => button switch
    {
        MouseButton.Right => Raylib_cs.MouseButton.Right,
        MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    };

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
