namespace Spraywake.Scenes.Autopilot;

/// <summary>How much of the game the autopilot plays.</summary>
public enum AutopilotDuty
{
    /// <summary>Everything from the splash: the menus, every race, the result screens, on to the last level.</summary>
    PlayGame,

    /// <summary>Only the riding of a race under way; the menus and dialogs are left to whoever else holds the input.</summary>
    SteerRaces,
}
