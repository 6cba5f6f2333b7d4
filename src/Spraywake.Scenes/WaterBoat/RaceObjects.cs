/*
 * Holds the strings that tie the race scene's builders to the code that later searches for its
 * objects. The HUD, the dialogs and the sound set-up pass these constants as object names when
 * they create things, so a lookup through the same constant keeps working when a value changes.
 * Being public constants, the values are copied into assemblies that use them, which must be
 * rebuilt after a change.
 */
namespace Spraywake.Scenes.WaterBoat;

/// <summary>The names of the race scene's objects that hosts and tests look for and press, and its fixed texts.</summary>
public static class RaceObjects
{
    /// <summary>
    /// Taken from the path follower's own constant, so the name given to the controller and the
    /// name used there cannot differ.
    /// </summary>
    public const string Controller = Spraywake.Game.Race.CoursePathFollower.ControllerObjectName;
    public const string PaceBoat = "WayPointCar";
    public const string Player = "Player";
    public const string CraftModel = "CraftModel";
    /// <summary>
    /// Several values, like this one, do not resemble their constant's name, so search by the
    /// constant and not by a guessed string.
    /// </summary>
    public const string RiderFigure = "SkiGirl";
    public const string Views = "Views";
    public const string Camera = "Main Camera";
    public const string Sun = "Sun";
    public const string SoundManager = "SoundManager";
    public const string Music = "GamePlayTrack";
    public const string Countdown = "Countdown";
    public const string ResultScreen = "GameOverScript";
    public const string HudCanvas = "GamePlayUI";
    public const string BikeUi = "Bike_UI";
    public const string LeftButton = "LeftButton";
    public const string RightButton = "RightButton";
    /// <summary>
    /// Both reverse buttons exist from the moment the HUD is built, but inactive, so finding one
    /// does not mean it can be pressed.
    /// </summary>
    public const string ReverseLeftButton = "ReverseLeftButton";
    public const string ReverseRightButton = "ReverseRightButton";
    public const string JumpButton = "JumpButton";
    public const string PauseButton = "PauseButton";
    public const string CoinCount = "CoinCount";
    public const string CheckpointCount = "CheckpointCount";
    public const string LevelNumber = "LevelNumber";
    public const string Clock = "Clock";
    public const string ObjectiveDialog = "ObjectiveDialog";
    public const string ObjectiveText = "ObjectiveText";
    public const string OkButton = "ObjectiveOkButton";
    public const string GetReady = "GetReady";
    /// <summary>
    /// Text shown in the label, not an object name; the label's object is named by GetReady.
    /// </summary>
    public const string GetReadyText = "GET READY";
    public const string PauseDialog = "PauseDialog";
    public const string ResumeButton = "ResumeButton";
    /// <summary>
    /// The prefix keeps this apart from the result screen's restart button, so a search by name
    /// cannot confuse the two.
    /// </summary>
    public const string PauseRestartButton = "PauseRestartButton";
    public const string PauseMainMenuButton = "PauseMainMenuButton";
    public const string LoadingOverlay = "LoadingOverlay";
    public const string ResultDialog = "GameOverDialog";
    public const string ResultTitle = "GameOverTitle";
    public const string ResultOwnTitle = "RACE LOST";
    public const string ResultReward = "MissionReward";
    public const string ResultCoins = "TotalCoins";
    public const string ResultCash = "TotalCash";
    public const string NextButton = "NextButton";
    public const string ResultRestartButton = "ResultRestartButton";
    public const string ResultMainMenuButton = "ResultMainMenuButton";
    public const string EmptySlot = "EmptySlot";
    public const string VideoButton = "RewardButton";
    public const string AdListener = "AdEventListener";
    public const string AchievementsButton = "AchievementsButton";
    public const string RateDialog = "RateUsDialog";
    public const string RateYesButton = "RateYesButton";
    public const string RateNoButton = "RateNoButton";
    public const string ReviveDialog = "ReviveDialog";
    public const string ReviveYesButton = "ReviveYesButton";
    public const string ReviveNoButton = "ReviveNoButton";
}
