namespace Spraywake.Engine.Input;

/// <summary>Stick axes run −1 to 1 with up negative, as pads report them; triggers run 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
