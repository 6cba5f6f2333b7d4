using Spraywake.Engine;
using Spraywake.Game.Core;
using Spraywake.Game.Services;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes;

/// <summary>
/// Readies a runtime for the game: every scene registered, and the game's class-wide services
/// pointed at it. Also the one way in for a race chosen from outside the menus.
/// </summary>
public static class GameSetup
{
    public const int Levels = LevelConstants.LevelCount;

    public static int Crafts => CraftStyle.Player.Count;

    public static int Riders => RiderStyle.Player.Count;

    /// <summary>
    /// Registers every scene; <paramref name="practiceClock"/> is practice: the seconds every race's clock starts with at "GO", null giving each level its own time.
    /// <paramref name="developer"/> gives the ads' developer panel (F9).
    /// </summary>
    public static void Install(Runtime runtime, float? practiceClock = null, bool developer = false)
    {
        SceneCatalog.RegisterAll(runtime.Scenes, practiceClock);
        GameRuntime.Current = runtime;
        SoundSettings.Apply(runtime);
        WindowPreferences.Apply(runtime);
        RenderScaleSettings.Apply(runtime);
        AdManager.DeveloperPanel = developer;
        SoundClips.PrepareInBackground();
    }

    /// <summary>Puts a race's level, craft and rider (1-based) into the session, as the menus would; null keeps the session's.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A number outside 1 to <see cref="Levels"/>, <see cref="Crafts"/> or <see cref="Riders"/>.</exception>
    public static void ChooseRace(int? level, int? craft, int? rider)
    {
        Check(nameof(level), level, Levels);
        Check(nameof(craft), craft, Crafts);
        Check(nameof(rider), rider, Riders);
        GameConstants.levelNo = level ?? GameConstants.levelNo;
        GameConstants.carNo = craft ?? GameConstants.carNo;
        GameConstants.characterNo = rider ?? GameConstants.characterNo;
    }

    private static void Check(string name, int? value, int count)
    {
        if (value is { } chosen && (chosen < 1 || chosen > count))
            throw new ArgumentOutOfRangeException(name, chosen, $"The {name} is 1 to {count}.");
    }
}
