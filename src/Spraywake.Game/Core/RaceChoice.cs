using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>
/// A race chosen from outside the menus (level, craft and rider, 1-based) against what the store
/// allows: a level up to the unlocked one, the first craft and rider or ones that are owned.
/// </summary>
public static class RaceChoice
{
    /// <summary>What the store does not allow of the choice, in the player's words, or null when it allows all of it.</summary>
    public static string? Locked(PreferenceStore store, int? level, int? craft, int? rider)
    {
        var locked = new List<string>();
        if (level is { } chosenLevel && chosenLevel > store.UnlockedLevel())
            locked.Add($"level {chosenLevel} is locked");
        if (craft is { } chosenCraft && !Owned(store, PreferenceKeys.Car(chosenCraft - 1), chosenCraft))
            locked.Add($"craft {chosenCraft} is not owned");
        if (rider is { } chosenRider && !Owned(store, PreferenceKeys.Character(chosenRider - 1), chosenRider))
            locked.Add($"rider {chosenRider} is not owned");
        return locked.Count == 0 ? null : string.Join(", ", locked);
    }

    // The first of each is everyone's, whether or not the selection has written it yet.
    private static bool Owned(PreferenceStore store, string key, int number) => number == 1 || store.GetInt(key) == 1;
}
