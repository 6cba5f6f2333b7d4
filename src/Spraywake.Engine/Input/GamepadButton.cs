namespace Spraywake.Engine.Input;

/// <summary>Gamepad buttons by position: South is A on most pads, East is B.</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, LeftStick, RightStick,
}
