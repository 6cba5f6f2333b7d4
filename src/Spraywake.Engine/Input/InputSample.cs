using System.Numerics;

namespace Spraywake.Engine.Input;

/// <summary>
/// What a device reports for one frame: what is held, what went down since the last sample (a tap
/// that came and went between two samples among them), where the pointer is, how far the wheel turned.
/// </summary>
public sealed class InputSample
{
    public bool[] Keys { get; } = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Keys pressed since the last sample, held now or already let go again.</summary>
    public bool[] KeysPressed { get; } = new bool[Enum.GetValues<Key>().Length];

    public bool[] MouseButtons { get; } = new bool[Enum.GetValues<MouseButton>().Length];

    /// <summary>Mouse buttons pressed since the last sample, held now or already let go again.</summary>
    public bool[] MouseButtonsPressed { get; } = new bool[Enum.GetValues<MouseButton>().Length];

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Wheel notches turned during the frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    public bool[] GamepadButtons { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    /// <summary>Gamepad buttons pressed since the last sample, held now or already let go again.</summary>
    public bool[] GamepadButtonsPressed { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    public float[] GamepadAxes { get; } = new float[Enum.GetValues<GamepadAxis>().Length];

    internal void CopyTo(InputSample other)
    {
        Keys.CopyTo(other.Keys, 0);
        KeysPressed.CopyTo(other.KeysPressed, 0);
        MouseButtons.CopyTo(other.MouseButtons, 0);
        MouseButtonsPressed.CopyTo(other.MouseButtonsPressed, 0);
        GamepadButtons.CopyTo(other.GamepadButtons, 0);
        GamepadButtonsPressed.CopyTo(other.GamepadButtonsPressed, 0);
        GamepadAxes.CopyTo(other.GamepadAxes, 0);
        other.Pointer = Pointer;
        other.Wheel = Wheel;
        other.GamepadConnected = GamepadConnected;
    }

    /// <summary>Forgets the presses, once they have been reported.</summary>
    internal void ClearPresses()
    {
        Array.Clear(KeysPressed);
        Array.Clear(MouseButtonsPressed);
        Array.Clear(GamepadButtonsPressed);
    }
}
