namespace Spraywake.Engine.UI;

/// <summary>Whether a player could press a button now, or what stops them.</summary>
internal enum ButtonReach
{
    Reachable,
    Inactive,
    ComponentDisabled,
    NoCanvas,
    CanvasDisabled,
    NotInteractable,
    NoTargetAtCentre,
    Blocked,
}
