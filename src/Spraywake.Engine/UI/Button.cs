using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// Takes presses from the pointer on its object's graphics (or its children's) and from bound
/// keys and gamepad buttons. <see cref="OnPress"/> and <see cref="OnRelease"/> bracket a hold;
/// <see cref="OnClick"/> follows a release over the button after a press on it. A hold also ends
/// when the pointer slides off, or when the button hides or stops being interactable. A button
/// under the pointer, or holding a <see cref="FocusNavigator"/>'s shown focus, looks highlighted.
/// </summary>
public sealed class Button : Component
{
    public Button()
    {
        OnClick = new UiEvent(this, "OnClick");
        OnPress = new UiEvent(this, "OnPress");
        OnRelease = new UiEvent(this, "OnRelease");
    }

    public UiEvent OnClick { get; }

    public UiEvent OnPress { get; }

    public UiEvent OnRelease { get; }

    /// <summary>A button that is not interactable still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Keys that press the button while a player could click it: visible, interactable and not covered.</summary>
    public List<Key> Keys { get; } = [];

    /// <summary>Gamepad buttons that act like <see cref="Keys"/>.</summary>
    public List<GamepadButton> GamepadButtons { get; } = [];

    /// <summary>Multiplies the colour of the object's own graphic while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Multiplies the colour of the object's own graphic while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Scales the button and its children about its pivot while pressed, for drawing only.</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Multiplies the colour of the object's own graphic while highlighted and not pressed.</summary>
    public Color HighlightTint { get; set; } = Color.White;

    /// <summary>Scales the button and its children about its pivot while highlighted and not pressed, for drawing only.</summary>
    public float HighlightScale { get; set; } = 1f;

    public bool IsPressed => HeldByPointer || HeldByBinding || HeldByFocus;

    /// <summary>The pointer is over the button (over its own graphics or its children's, uncovered).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A focus navigator shows its focus on the button.</summary>
    public bool IsFocused { get; internal set; }

    public bool IsHighlighted => IsHovered || IsFocused;

    internal bool HeldByPointer { get; set; }

    internal bool HeldByBinding { get; set; }

    internal bool HeldByFocus { get; set; }

    internal bool HasBindings => Keys.Count > 0 || GamepadButtons.Count > 0;

    /// <summary>Whether a bound key or gamepad button is held this frame.</summary>
    internal bool BindingHeld(InputState input)
    {
        foreach (var key in Keys)
            if (input.GetKey(key))
                return true;
        foreach (var pad in GamepadButtons)
            if (input.GetGamepadButton(pad))
                return true;
        return false;
    }

    /// <summary>Whether a bound key or gamepad button went down this frame.</summary>
    internal bool BindingWentDown(InputState input)
    {
        foreach (var key in Keys)
            if (input.GetKeyDown(key))
                return true;
        foreach (var pad in GamepadButtons)
            if (input.GetGamepadButtonDown(pad))
                return true;
        return false;
    }

    protected internal override void OnEnable() => Runtime.UI.AddButton(this);

    protected internal override void OnDisable() => Runtime.UI.RemoveButton(this);
}
