using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Core;

/// <summary>
/// What the scenes of one program run share: the chosen level, craft and rider, the flags of the
/// race in progress, and the flags that route menu and reward events. Class-wide and never stored;
/// lasting progress lives in the preference store.
/// </summary>
public class GameConstants : Component
{
    public static bool isGameOver;
    public static bool isloaded;
    public static bool AdLoaded;
    public static bool isGamePause;
    public static bool isGameStarted;
    public static bool IsBusted = true;
    public static int levelNo = 1;
    public static int carNo = 1;
    public static int characterNo = 1;
    public static int hitCount;
    public static bool levelComplete;
    public static bool levelFailed;
    public static bool timeup;
    public static bool crashed;
    public static bool goingToLevelSelection;

    /// <summary>Leaving a race for the main menu: everything back to the start, choices included.</summary>
    public static void ResetAllStatic()
    {
        ClearRaceFlags();
        levelNo = 0;
        carNo = 1;
        characterNo = 1;
    }

    /// <summary>Between two races: the race flags go, the player's choices stay.</summary>
    public static void ResetAllStatic2()
    {
        ClearRaceFlags();
        isGameStarted = false;
    }

    /// <summary>The values a fresh program run starts with; tests use it to begin from a clean slate.</summary>
    public static void RestoreProgramStart()
    {
        isloaded = false;
        AdLoaded = false;
        isGameStarted = false;
        IsBusted = true;
        goingToLevelSelection = false;
        ClearRaceFlags();
        levelNo = 1;
        carNo = 1;
        characterNo = 1;
    }

    private static void ClearRaceFlags()
    {
        levelComplete = false;
        levelFailed = false;
        timeup = false;
        crashed = false;
        isGameOver = false;
        isGamePause = false;
        hitCount = 0;
    }
}
