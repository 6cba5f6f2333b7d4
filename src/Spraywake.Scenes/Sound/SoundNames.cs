/*
 * Holds the string keys that SoundLibrary maps to synthesizers and SoundClips caches clips under.
 * Lookups are case-sensitive, and a name with no entry in the library's table throws
 * KeyNotFoundException. Values must stay distinct, because a repeated key in that table would
 * silently replace the earlier sound.
 */
namespace Spraywake.Scenes.Sound;

/// <summary>The names the <see cref="SoundLibrary"/> knows its sounds by.</summary>
public static class SoundNames
{
    public const string ButtonClick = "buttonClick";
    public const string PowerUp = "powerUp";
    public const string LightSwitch = "lightSwitch";
    public const string Selection = "selection";
    public const string MenuMusic = "menuMusic";
    public const string Horn = "horn";
    public const string SeatBelt = "seatBelt";
    public const string ParkingComplete = "parkingComplete";
    public const string LevelComplete = "levelComplete";
    public const string LevelFailed = "levelFailed";
    /// <summary>
    /// Shares one synthesizer with CounterDown; only the rising flag passed to it differs.
    /// </summary>
    public const string CounterUp = "counterUp";
    public const string CounterDown = "counterDown";
    public const string Purchase = "purchase";
    public const string TimerWarning = "timerWarning";
    public const string TransformUp = "transformUp";
    public const string TransformDown = "transformDown";
    public const string Blast = "blast";
    public const string RaceMusic = "raceMusic";
    public const string Engine = "engine";
    public const string Coin = "coin";
    public const string Checkpoint = "checkpoint";
    public const string Splash = "splash";
}
