/*
 * Pairs player actions with the keys, pad buttons and mouse or stick wording that perform them, as
 * shared static records. Menus builds a fresh list on each call, because its first two rows copy
 * the keys and buttons of the navigator passed in, while Race is one fixed list built at type
 * initialization. A new control shows up in a list only once it is added there as well. The two
 * Name overloads turn a key or pad button into the short text or arrow to display.
 */
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;

namespace Spraywake.Scenes.Ui;

/// <summary>
/// Every key and pad button of the menus and the race, where the buttons take them from, so the
/// controls page lists what the game really does.
/// </summary>
public static class Controls
{
    /// <summary>
    /// The key comes from the menu script's own constant, so changing it there changes this entry
    /// too.
    /// </summary>
    public static readonly Control Back = new("Back, quit", [MainMenuScript.BackKey], [GamepadButton.East]);

    public static readonly Control Spin = new("Spin the stand", [OrbitCamera.SpinKey], []);

    public static readonly Control SpinFaster = new("Spin faster", [OrbitCamera.FastKey], []);

    /// <summary>
    /// Mouse-only actions keep empty arrays rather than null, so code that loops over Keys and Pads
    /// needs no special case.
    /// </summary>
    public static readonly Control Click = new("Click a button", [], [], "mouse");

    public static readonly Control Turn = new("Turn the stand", [], [], "mouse drag");

    public static readonly Control Zoom = new("Zoom", [], [], "mouse wheel");

    public static readonly Control Fullscreen = new("Fullscreen", [WindowSettings.FullscreenKey], []);

    /// <summary>
    /// "stick" is only wording; the bindings are the two arrays. Name gives the left arrow key and
    /// DpadLeft the same arrow symbol.
    /// </summary>
    public static readonly Control SteerLeft = new("Steer left", [Key.LeftArrow, Key.A], [GamepadButton.DpadLeft], Stick: "stick");

    public static readonly Control SteerRight = new("Steer right", [Key.RightArrow, Key.D], [GamepadButton.DpadRight], Stick: "stick");

    /// <summary>
    /// South is also the button of Confirm, so Race lists two actions that both read "A" on a pad.
    /// </summary>
    public static readonly Control Jump = new("Jump", [Key.UpArrow, Key.W], [GamepadButton.South]);

    public static readonly Control Rise = new("Lift (hold)", [player.RiseKey], []);

    public static readonly Control ReversedLeft = new("Reverse: left", [Key.Q], [GamepadButton.LeftShoulder]);

    public static readonly Control ReversedRight = new("Reverse: right", [Key.E], [GamepadButton.RightShoulder]);

    public static readonly Control Pause = new("Pause, resume", [Key.Escape, Key.P], [GamepadButton.Start]);

    public static readonly Control Confirm = new("OK, next level", [Key.Enter], [GamepadButton.South]);

    /// <summary>The menus' controls, with the moves and presses of <paramref name="focus"/>.</summary>
    public static IReadOnlyList<Control> Menus(FocusNavigator focus) =>
    [
        new("Move the focus", [.. FocusNavigator.MoveKeys], [.. FocusNavigator.MoveButtons]),
        new("Press", [.. focus.SubmitKeys], [.. focus.SubmitButtons]),
        Click,
        Back,
        Spin,
        SpinFaster,
        Turn,
        Zoom,
        Fullscreen,
    ];

    /// <summary>
    /// Must stay below the fields it lists: static initializers run in textual order, so an entry
    /// declared after this one would be captured as null.
    /// </summary>
    public static IReadOnlyList<Control> Race { get; } =
        [SteerLeft, SteerRight, Jump, Rise, ReversedLeft, ReversedRight, Pause, Confirm, Fullscreen];

    /// <summary>A key as its cap reads.</summary>
    public static string Name(Key key) => key switch
    {
        Key.LeftArrow => "\u2190",
        Key.RightArrow => "\u2192",
        Key.UpArrow => "\u2191",
        Key.DownArrow => "\u2193",
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.RightShift => "Right Shift",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>A pad button as the common pads label it.</summary>
    public static string Name(GamepadButton pad) => pad switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.DpadUp => "\u2191",
        GamepadButton.DpadDown => "\u2193",
        GamepadButton.DpadLeft => "\u2190",
        GamepadButton.DpadRight => "\u2192",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Select => "Back",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        _ => "Start",
    };
}
