using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// A keyboard and gamepad focus over the buttons a player could press now (shown, interactable and
/// uncovered): the arrow keys or the d-pad move it to the nearest such button that way, and a
/// submit key presses the focused one, with a click when it comes up. The focus shows from the
/// first of these keys, as the <see cref="Marker"/> round the button and the button's highlighted
/// look, and hides when the pointer presses. A focus that gets hidden or covered moves on to the
/// button that took its place (as the other half of an on/off pair does), else to the first
/// reachable <see cref="Preferred"/> button, else to the one nearest where it was; once what
/// covered it goes, a covered focus comes back. While the focus shows, a submit key presses the
/// focused button alone, even where another button binds the same key.
/// </summary>
public sealed class FocusNavigator : Component
{
    private static readonly (Key Key, GamepadButton Pad, Vector2 Direction)[] Moves =
    [
        (Key.LeftArrow, GamepadButton.DpadLeft, -Vector2.UnitX),
        (Key.RightArrow, GamepadButton.DpadRight, Vector2.UnitX),
        (Key.UpArrow, GamepadButton.DpadUp, Vector2.UnitY),
        (Key.DownArrow, GamepadButton.DpadDown, -Vector2.UnitY),
    ];

    // The tangent of the cone's half-angle.
    private const float ConeSlope = 1.25f;

    // How near, in canvas units, a button's middle must be to the lost focus's to count as taking its place.
    private const float SameSpot = 2f;

    private readonly List<Button> _candidates = [];
    private Button? _focused;
    private Button? _held;
    private Button? _returnTo;
    private Vector2? _lastCentre;
    private bool _showing;

    public List<Key> SubmitKeys { get; } = [Key.Enter, Key.Space];

    public List<GamepadButton> SubmitButtons { get; } = [GamepadButton.South];

    /// <summary>Buttons to take the focus, first reachable first, when the focus has nowhere to be.</summary>
    public List<Button> Preferred { get; } = [];

    /// <summary>Buttons under these are never focused: controls their own keys drive, such as a race's steering.</summary>
    public List<Transform> LeftOut { get; } = [];

    /// <summary>The keys that move the focus, one a way: left, right, up, down.</summary>
    public static IReadOnlyList<Key> MoveKeys { get; } = [.. Moves.Select(move => move.Key)];

    /// <summary>The pad buttons that move the focus, in the order of <see cref="MoveKeys"/>.</summary>
    public static IReadOnlyList<GamepadButton> MoveButtons { get; } = [.. Moves.Select(move => move.Pad)];

    /// <summary>
    /// Drawn round the focused button while the focus shows; a rectangle right under a canvas (or
    /// under one that covers its canvas), which the navigator places and sizes. Put it on a canvas
    /// above the others and leave it no raycast target.
    /// </summary>
    public RectTransform? Marker { get; set; }

    /// <summary>How far the marker reaches beyond the button's edges, in canvas units.</summary>
    public float MarkerMargin { get; set; } = 6f;

    /// <summary>The focused button, or null; it shows only while <see cref="Showing"/>.</summary>
    public Button? Focused => _focused;

    public bool Showing => _showing;

    protected internal override void Update()
    {
        var input = Runtime.Input;
        if (input.GetMouseButtonDown(MouseButton.Left))
            Hide();
        EndHold(input);

        if (_showing && _focused is not null && !Reachable(_focused))
        {
            if (Runtime.UI.Visibility(_focused) == ButtonReach.Reachable)
                _returnTo = _focused;
            SetFocus(FindNew());
        }

        var direction = MoveDirection(input);
        if (direction != Vector2.Zero)
        {
            if (!_showing || _focused is null)
                Show();
            else
                SetFocus(Nearest(_focused, direction) ?? _focused);
        }
        else if (SubmitWentDown(input))
        {
            if (!_showing || _focused is null)
                Show();
            else if (_held is null)
                Press(_focused);
        }
    }

    // After the frame's tweens, so the marker keeps up with a button on a moving strip.
    protected internal override void LateUpdate() => PlaceMarker();

    protected internal override void OnEnable() => Runtime.UI.Navigators.Add(this);

    protected internal override void OnDisable()
    {
        Runtime.UI.Navigators.Remove(this);
        if (_held is { } held)
            Release(held, click: false);
        Hide();
        PlaceMarker();
    }

    private void Show()
    {
        _showing = true;
        SetFocus(_focused is not null && Reachable(_focused) ? _focused : FindNew());
    }

    private void Hide()
    {
        _showing = false;
        SetFocus(_focused);
    }

    private void SetFocus(Button? button)
    {
        if (_focused is not null)
            _focused.IsFocused = false;
        _focused = button;
        if (button is null)
            return;
        _lastCentre = Centre(button);
        button.IsFocused = _showing;
    }

    /// <summary>
    /// A covered focus uncovered again first, then a button in the last focus's place, then a
    /// preferred button, then the one nearest the last focus, or the top left one at the very start.
    /// </summary>
    private Button? FindNew()
    {
        if (_returnTo is { } back && Reachable(back))
        {
            _returnTo = null;
            return back;
        }
        CollectCandidates(except: null);
        // A loop, not a lambda: a race's arrow keys come here each press, and a race frame allocates nothing.
        Button? replacement = null;
        if (_lastCentre is { } spot)
            foreach (var button in _candidates)
                if (Vector2.Distance(Centre(button), spot) < SameSpot)
                {
                    replacement = button;
                    break;
                }
        if (replacement is not null)
        {
            _candidates.Clear();
            return replacement;
        }
        foreach (var button in Preferred)
            if (Reachable(button))
            {
                _candidates.Clear();
                return button;
            }
        Button? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var button in _candidates)
        {
            var centre = Centre(button);
            float score = _lastCentre is { } last ? Vector2.DistanceSquared(centre, last) : centre.X - centre.Y;
            if (score < bestScore)
                (best, bestScore) = (button, score);
        }
        _candidates.Clear();
        return best;
    }

    /// <summary>
    /// Of the buttons within about 50° of the way, the one with the least distance along it plus
    /// twice the distance across; the cone keeps a button in a far corner from being the next one up.
    /// </summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        CollectCandidates(except: from);
        Button? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var button in _candidates)
        {
            var offset = Centre(button) - origin;
            float along = Vector2.Dot(offset, direction);
            if (along < 1f)
                continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (across > along * ConeSlope)
                continue;
            float score = along + 2f * across;
            if (score < bestScore)
                (best, bestScore) = (button, score);
        }
        _candidates.Clear();
        return best;
    }

    private void CollectCandidates(Button? except)
    {
        foreach (var button in Runtime.UI.Buttons)
            if (button != except && Reachable(button))
                _candidates.Add(button);
    }

    private void Press(Button button)
    {
        _held = button;
        bool was = button.IsPressed;
        button.HeldByFocus = true;
        if (!was)
            button.OnPress.Invoke();
    }

    /// <summary>The hold ends when the submit key comes up, with a click if the button can still be pressed, or at once when it cannot.</summary>
    private void EndHold(InputState input)
    {
        if (_held is not { } held)
            return;
        bool reachable = Reachable(held);
        if (reachable && SubmitHeld(input))
            return;
        Release(held, click: reachable);
    }

    private void Release(Button button, bool click)
    {
        _held = null;
        button.HeldByFocus = false;
        if (button.IsDestroyed)
            return;
        if (!button.IsPressed)
            button.OnRelease.Invoke();
        if (click)
            button.OnClick.Invoke();
    }

    private void PlaceMarker()
    {
        if (Marker is not { } marker || marker.gameObject.IsDestroyed)
            return;
        bool show = _showing && _focused is { IsDestroyed: false } && IsActiveAndEnabled;
        marker.gameObject.SetActive(show);
        if (!show)
            return;
        var bounds = ((RectTransform)_focused!.transform).CanvasBounds;
        marker.AnchorMin = marker.AnchorMax = Vector2.Zero;
        marker.Pivot = new Vector2(0.5f, 0.5f);
        marker.AnchoredPosition = bounds.Center;
        marker.SizeDelta = bounds.Size + new Vector2(2f * MarkerMargin);
    }

    /// <summary>Whether a submit key that went down this frame belongs to the shown focus rather than to <paramref name="button"/>'s binding.</summary>
    internal bool TakesSubmit(Button button, InputState input)
    {
        if (!_showing || _focused is not { } focused || !Reachable(focused))
            return false;
        foreach (var key in SubmitKeys)
            if (input.GetKeyDown(key) && button.Keys.Contains(key))
                return true;
        foreach (var pad in SubmitButtons)
            if (input.GetGamepadButtonDown(pad) && button.GamepadButtons.Contains(pad))
                return true;
        return false;
    }

    private bool Reachable(Button button) => Runtime.UI.Reach(button, out _) == ButtonReach.Reachable && !IsLeftOut(button);

    private bool IsLeftOut(Button button)
    {
        foreach (var root in LeftOut)
            for (var node = button.transform; node is not null; node = node.Parent)
                if (node == root)
                    return true;
        return false;
    }

    private static Vector2 Centre(Button button) => button.transform is RectTransform rect ? rect.CanvasBounds.Center : Vector2.Zero;

    private static Vector2 MoveDirection(InputState input)
    {
        foreach (var (key, pad, direction) in Moves)
            if (input.GetKeyDown(key) || input.GetGamepadButtonDown(pad))
                return direction;
        return Vector2.Zero;
    }

    private bool SubmitWentDown(InputState input)
    {
        foreach (var key in SubmitKeys)
            if (input.GetKeyDown(key))
                return true;
        foreach (var pad in SubmitButtons)
            if (input.GetGamepadButtonDown(pad))
                return true;
        return false;
    }

    private bool SubmitHeld(InputState input)
    {
        foreach (var key in SubmitKeys)
            if (input.GetKey(key))
                return true;
        foreach (var pad in SubmitButtons)
            if (input.GetGamepadButton(pad))
                return true;
        return false;
    }
}
