using System.Numerics;
using Raylib_cs;

namespace Spraywake.Input;

/// <summary>
/// Finds a click whose press and release both came within one poll of the window, which raylib's
/// button state never shows (a touchpad tap does this). Raylib feeds each mouse event to its gesture
/// tracker in turn: a press restarts the drag vector at zero, a move with no button held sets it to
/// the pointer's place in fractions of the screen. So a vector that is not the pointer's place, and
/// changed during the poll or outlived a move in it, means a press since the last free move; with no
/// button held or let go at this poll, raylib missed a whole click.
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
    private Vector2 _lastPointer;

    /// <summary>Whether a click came and went within the last poll; call once after each poll.</summary>
    public bool ClickedWithinPoll()
    {
        var drag = Raylib.GetGestureDragVector();
        var pointer = Raylib.GetMousePosition();
        // A move and a click in one poll can leave the vector as the last click left it.
        bool fresh = drag != _lastDrag || pointer != _lastPointer;
        _lastDrag = drag;
        _lastPointer = pointer;
        return fresh && !AtPointer(drag, pointer) && !Buttons.Any(SeenAtThisPoll);
    }

    private static bool SeenAtThisPoll(MouseButton button) => Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);

    private static bool AtPointer(Vector2 drag, Vector2 pointer)
    {
        var place = pointer / new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        return Vector2.DistanceSquared(drag, place) < SamePlace * SamePlace;
    }
}
