using System.Globalization;

namespace Spraywake.Game.Core;

/// <summary>
/// The keys under which the game keeps its progress in the preference store, its only lasting
/// state. Keys are case-sensitive; every integer reads as 0 while absent unless a reader says otherwise.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>1 once the first-run defaults have been written.</summary>
    public const string InitialValue = "initialvalue";

    /// <summary>Written with the first-run defaults; nothing reads it.</summary>
    public const string XpLevel = "xplevel";

    /// <summary>The cash balance.</summary>
    public const string Cash = "cash";

    /// <summary>The highest level the player may start.</summary>
    public const string UnlockLevel = "unlocklevel";

    /// <summary>A string written with the first-run defaults; nothing reads it.</summary>
    public const string SteeringMode = "steeringmode";

    /// <summary>The coin balance: coins collected in races.</summary>
    public const string TotalStars = "totalstars";

    /// <summary>The rate-prompt counter: the prompt opens on a completion while it is 2.</summary>
    public const string RateUs = "rateus";

    /// <summary>1 once the race has shown its line about the keys; a new player has never seen it.</summary>
    public const string KeysHintShown = "keyshintshown";

    /// <summary>1 once the level-5 achievement has been handled and its bonus paid.</summary>
    public const string AchievementUnlock = "achievementunlock";

    /// <summary>Craft <paramref name="index"/> (0–3) is owned exactly when this key holds 1.</summary>
    public static string Car(int index) => "car" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rider <paramref name="index"/> (0–3) is owned exactly when this key holds 1.</summary>
    public static string Character(int index) => "character" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The music volume, 0–100; full while absent.</summary>
    public const string MusicVolume = "musicvolume";

    /// <summary>The volume of every sound but the music, 0–100; full while absent.</summary>
    public const string EffectsVolume = "effectsvolume";

    /// <summary>1 while the game runs fullscreen; absent or 0 in a window.</summary>
    public const string Fullscreen = "fullscreen";

    /// <summary>The window's width out of fullscreen, in screen pixels; absent until a window was closed.</summary>
    public const string WindowWidth = "windowwidth";

    /// <summary>The window's height out of fullscreen, in screen pixels.</summary>
    public const string WindowHeight = "windowheight";

    /// <summary>Where the window's top left corner was, on desktops that tell it.</summary>
    public const string WindowX = "windowx";

    /// <summary>Where the window's top left corner was, down from the top.</summary>
    public const string WindowY = "windowy";

    /// <summary>The 3D scene's render scale in percent, 50–100, or 0 for auto; the default scale while absent.</summary>
    public const string RenderScale = "renderscale";

    /// <summary>Level <paramref name="level"/>'s best time in milliseconds from "GO" to the finish; absent until it is first completed.</summary>
    public static string BestTime(int level) => "besttime" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stars (0–3) earned on level <paramref name="level"/>, the best of its completions.</summary>
    public static string Stars(int level) => "stars" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 hides the ghost of a level's best run; anything else, or absent, shows it.</summary>
    public const string Ghosts = "ghosts";
}
