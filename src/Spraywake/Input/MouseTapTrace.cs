using System.Numerics;
using Raylib_cs;

namespace Spraywake.Input;

/// <summary>
/// Finds a click whose press and release both came within one poll of the window, which raylib's
/// button state never shows (a touchpad tap does this). Raylib feeds each mouse event to its gesture
/// tracker in turn: a press restarts the drag vector at zero, a move with no button held sets it to
/// the pointer's place in fractions of the screen. So a vector that changed during the poll and is
/// not the pointer's place means a press since the last free move; with no button held or let go at
/// this poll, raylib missed a whole click.
/// </summary>
/// <remarks>
/// The tracker is shared by all buttons and keeps no count, so such a click reads as the left
/// button's, and a second one in the same place with no move between, or one followed by a move
/// within the same poll, leaves no trace.
/// </remarks>
internal sealed class MouseTapTrace
{
    private const float SamePlace = 1e-6f;

    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private Vector2 _lastDrag;

    /// <summary>Whether a click came and went within the last poll; call once after each poll.</summary>
    public bool ClickedWithinPoll()
    {
        var drag = Raylib.GetGestureDragVector();
        bool changed = drag != _lastDrag;
        _lastDrag = drag;
        return changed && !AtPointer(drag) && !Buttons.Any(SeenAtThisPoll);
    }

    private static bool SeenAtThisPoll(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private static bool AtPointer(Vector2 drag)
    {
        var pointer = Raylib.GetMousePosition() / new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        return Vector2.DistanceSquared(drag, pointer) < SamePlace * SamePlace;
    }
}
