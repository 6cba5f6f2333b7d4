using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Autopilot;

/// <summary>
/// The autopilot's hand on the pointer. It clicks a button as a player would, onto its middle on
/// one frame, down on the next, up on the one after, and only a button whose middle takes the
/// pointer and has stood still for a few frames, so a panel still sliding in is not pressed on
/// its way. After a click it lets the screen answer before the next; between clicks the pointer
/// waits outside the window.
/// </summary>
internal sealed class PointerHand
{
    private const int StillFrames = 6;
    private const int SettleFrames = 12;
    private static readonly Vector2 Parked = new(-10f, -10f);

    private Button? _watched;
    private Vector2 _watchedAt;
    private int _stillFor;
    private Vector2 _at;
    private Stage _stage;
    private int _settling;

    private enum Stage
    {
        Idle,
        Moving,
        Pressing,
        Releasing,
    }

    /// <summary>A click is under way, or the screen is still answering the last one.</summary>
    public bool Busy => _stage != Stage.Idle || _settling > 0;

    /// <summary>Starts a click on the button once it can be pressed and has stood still; true on the frame the click starts.</summary>
    public bool Click(UiSystem ui, Button? button)
    {
        if (Busy)
            return false;
        if (button is null || !CanPress(ui, button, out var centre))
        {
            _watched = null;
            return false;
        }
        if (button != _watched || centre != _watchedAt)
        {
            (_watched, _watchedAt, _stillFor) = (button, centre, 0);
            return false;
        }
        if (++_stillFor < StillFrames)
            return false;
        _watched = null;
        _at = centre;
        _stage = Stage.Moving;
        return true;
    }

    /// <summary>The pointer for this frame: where the click is, or parked outside the window.</summary>
    public void Write(InputSample sample)
    {
        sample.MouseButtons[(int)MouseButton.Left] = _stage == Stage.Pressing;
        sample.Pointer = _stage == Stage.Idle ? Parked : _at;
        switch (_stage)
        {
            case Stage.Idle when _settling > 0:
                _settling--;
                break;
            case Stage.Moving:
                _stage = Stage.Pressing;
                break;
            case Stage.Pressing:
                _stage = Stage.Releasing;
                break;
            case Stage.Releasing:
                _stage = Stage.Idle;
                _settling = SettleFrames;
                break;
        }
    }

    /// <summary>Shown, enabled, and the topmost thing under its middle is the button itself or a part of it.</summary>
    public static bool CanPress(UiSystem ui, Button button, out Vector2 centre)
    {
        centre = default;
        if (!button.IsActiveAndEnabled || !button.Interactable || button.transform is not RectTransform rect)
            return false;
        centre = ui.CanvasToWindow(rect.CanvasBounds.Center);
        for (var node = ui.Raycast(centre)?.transform; node is not null; node = node.Parent)
            if (node == button.transform)
                return true;
        return false;
    }
}
