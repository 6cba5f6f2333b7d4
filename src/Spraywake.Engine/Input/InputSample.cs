using System.Numerics;

namespace Spraywake.Engine.Input;

/// <summary>What a device reports for one frame: what is held, where the pointer is, how far the wheel turned.</summary>
public sealed class InputSample
{
    public bool[] Keys { get; } = new bool[Enum.GetValues<Key>().Length];

    public bool[] MouseButtons { get; } = new bool[Enum.GetValues<MouseButton>().Length];

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Wheel notches turned during the frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    public bool[] GamepadButtons { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    public float[] GamepadAxes { get; } = new float[Enum.GetValues<GamepadAxis>().Length];

    internal void CopyTo(InputSample other)
    {
        Keys.CopyTo(other.Keys, 0);
        MouseButtons.CopyTo(other.MouseButtons, 0);
        GamepadButtons.CopyTo(other.GamepadButtons, 0);
        GamepadAxes.CopyTo(other.GamepadAxes, 0);
        other.Pointer = Pointer;
        other.Wheel = Wheel;
        other.GamepadConnected = GamepadConnected;
    }
}
