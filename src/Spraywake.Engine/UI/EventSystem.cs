using System.Numerics;
using Spraywake.Engine.Input;

namespace Spraywake.Engine.UI;

/// <summary>
/// Feeds the frame's pointer, wheel, keys and gamepad to the buttons and scroll views, once a
/// frame before Update, and marks the button under the pointer as hovered. A press that moves
/// further than a few pixels inside a scroll view becomes a drag of the view and lets go of the
/// button under it.
/// </summary>
internal sealed class EventSystem(UiSystem ui, InputState input)
{
    private const float DragThreshold = 10f;

    private readonly List<Button> _buttons = [];
    private readonly List<Button> _snapshot = [];
    // Room for more buttons held by keys at once than hands can hold, so the first hold of a
    // steering key mid-race does not grow the list.
    private readonly List<Button> _heldByBinding = new(8);
    private Button? _pointerButton;
    private Button? _hovered;
    private ScrollRect? _pointerScroll;
    private Vector2 _pressPosition;
    private bool _dragging;

    public IReadOnlyList<Button> Buttons => _buttons;

    public void Add(Button button) => _buttons.Add(button);

    public void Remove(Button button) => _buttons.Remove(button);

    /// <summary>The button the pointer holds, if any.</summary>
    public Button? PointerButton => _pointerButton;

    public void Process()
    {
        EndLostHolds();
        ProcessBindings();
        ProcessPointer();
        ProcessWheel();
        ProcessHover();
    }

    /// <summary>Hit anew every frame: panels open and close under a pointer that stands still.</summary>
    private void ProcessHover()
    {
        var hit = ui.Raycast(input.PointerPosition);
        var button = hit is null ? null : UiSystem.FindUp<Button>(hit);
        if (button is { Interactable: false })
            button = null;
        if (button == _hovered)
            return;
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = button;
        if (button is not null)
            button.IsHovered = true;
    }

    /// <summary>A hold ends without a click when its button hides or stops being interactable.</summary>
    private void EndLostHolds()
    {
        if (_pointerButton is { } pointerButton && ui.Visibility(pointerButton) != ButtonReach.Reachable)
        {
            _pointerButton = null;
            Release(pointerButton, byPointer: true);
        }
        for (int i = _heldByBinding.Count - 1; i >= 0; i--)
        {
            var button = _heldByBinding[i];
            if (ui.Visibility(button) == ButtonReach.Reachable)
                continue;
            _heldByBinding.RemoveAt(i);
            Release(button, byPointer: false);
        }
    }

    private void ProcessBindings()
    {
        for (int i = _heldByBinding.Count - 1; i >= 0; i--)
        {
            var button = _heldByBinding[i];
            if (button.BindingHeld(input))
                continue;
            _heldByBinding.RemoveAt(i);
            bool click = ui.Reach(button, out _) == ButtonReach.Reachable;
            Release(button, byPointer: false);
            if (click)
                button.OnClick.Invoke();
        }

        // Handlers may enable or disable buttons; walk a copy.
        _snapshot.AddRange(_buttons);
        foreach (var button in _snapshot)
        {
            if (!button.HasBindings || button.HeldByBinding || !button.BindingWentDown(input) || FocusTakes(button))
                continue;
            if (ui.Reach(button, out _) != ButtonReach.Reachable)
                continue;
            Press(button, byPointer: false);
            // A tap already over by this frame clicks at once.
            if (button.BindingHeld(input))
                _heldByBinding.Add(button);
            else
            {
                Release(button, byPointer: false);
                button.OnClick.Invoke();
            }
        }
        _snapshot.Clear();
    }

    /// <summary>A submit key pressed while a focus shows presses the focused button, and no other button bound to that key.</summary>
    private bool FocusTakes(Button button)
    {
        foreach (var navigator in ui.Navigators)
            if (navigator.TakesSubmit(button, input))
                return true;
        return false;
    }

    private void ProcessPointer()
    {
        var position = input.PointerPosition;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            var hit = ui.Raycast(position);
            _pressPosition = position;
            _dragging = false;
            _pointerScroll = hit is null ? null : UiSystem.FindUp<ScrollRect>(hit);
            if (hit is not null && UiSystem.FindUp<Button>(hit) is { Interactable: true } button)
            {
                _pointerButton = button;
                Press(button, byPointer: true);
            }
        }
        else if (input.GetMouseButton(MouseButton.Left))
        {
            if (input.PointerDelta != Vector2.Zero)
                PointerMoved(position);
        }
        // Also in the frame of the press, when the click came and went between two frames.
        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            if (_pointerButton is { } button)
            {
                _pointerButton = null;
                bool over = IsOver(button, position);
                Release(button, byPointer: true);
                if (over && button.Interactable)
                    button.OnClick.Invoke();
            }
            _pointerScroll = null;
            _dragging = false;
        }
    }

    private void PointerMoved(Vector2 position)
    {
        if (_pointerScroll is { IsActiveAndEnabled: true } scroll)
        {
            if (_dragging)
            {
                scroll.ScrollBy(input.PointerDelta.X / ui.Scale);
                return;
            }
            if (Vector2.Distance(position, _pressPosition) > DragThreshold)
            {
                _dragging = true;
                LetGoOfPointerButton();
                // The content catches up with everything the pointer moved since the press.
                scroll.ScrollBy((position.X - _pressPosition.X) / ui.Scale);
                return;
            }
        }
        if (_pointerButton is { } button && !IsOver(button, position))
            LetGoOfPointerButton();
    }

    private void ProcessWheel()
    {
        float notches = input.WheelNotches;
        if (notches == 0f)
            return;
        var hit = ui.Raycast(input.PointerPosition);
        if (hit is not null && UiSystem.FindUp<ScrollRect>(hit) is { } scroll)
            scroll.ScrollBy(notches * scroll.WheelStep);
    }

    private bool IsOver(Button button, Vector2 position) =>
        ui.Raycast(position) is { } hit && UiSystem.FindUp<Button>(hit) == button;

    private void LetGoOfPointerButton()
    {
        if (_pointerButton is not { } button)
            return;
        _pointerButton = null;
        Release(button, byPointer: true);
    }

    private static void Press(Button button, bool byPointer)
    {
        bool was = button.IsPressed;
        if (byPointer)
            button.HeldByPointer = true;
        else
            button.HeldByBinding = true;
        if (!was)
            button.OnPress.Invoke();
    }

    /// <summary>Fires OnRelease when the last hold ends; a destroyed button just forgets its hold.</summary>
    private static void Release(Button button, bool byPointer)
    {
        bool was = button.IsPressed;
        if (byPointer)
            button.HeldByPointer = false;
        else
            button.HeldByBinding = false;
        if (was && !button.IsPressed && !button.IsDestroyed)
            button.OnRelease.Invoke();
    }
}
