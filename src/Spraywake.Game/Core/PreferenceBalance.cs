using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>
/// Balances and the unlocked level as the game reads and changes them: a balance is never below 0
/// and the unlocked level stays within 1 and one past the last level, on screen and in the store.
/// Each change is one statement in the store, so nothing can come between its read and its write.
/// </summary>
public static class PreferenceBalance
{
    /// <summary>Past the last level: every level is open.</summary>
    public const int HighestUnlock = LevelConstants.LevelCount + 1;

    /// <summary>The balance under <paramref name="key"/>; a stored negative reads as 0.</summary>
    public static int Balance(this PreferenceStore store, string key) => Math.Max(0, store.GetInt(key));

    /// <summary>The highest level the player may start, absent or out of range read as the nearest allowed.</summary>
    public static int UnlockedLevel(this PreferenceStore store) => Math.Clamp(store.GetInt(PreferenceKeys.UnlockLevel), 1, HighestUnlock);

    /// <summary>
    /// Adds <paramref name="amount"/> (negative to spend) to the balance under <paramref name="key"/>,
    /// absent counting as 0, kept between 0 and the store's largest number; returns the balance the store holds.
    /// </summary>
    public static int Add(this PreferenceStore store, string key, int amount) =>
        store.ChangeInt(key, 1, amount, 0, int.MaxValue) ?? store.Balance(key);

    /// <summary>Doubles the balance under <paramref name="key"/>, stopping at the store's largest number; returns the balance the store holds.</summary>
    public static int Double(this PreferenceStore store, string key) =>
        store.ChangeInt(key, 2, 0, 0, int.MaxValue) ?? store.Balance(key);

    /// <summary>Raises the unlocked level to <paramref name="level"/> when that is higher; never lowers it.</summary>
    public static void Unlock(this PreferenceStore store, int level)
    {
        int raised = Math.Clamp(level, 1, HighestUnlock);
        store.ChangeInt(PreferenceKeys.UnlockLevel, 1, 0, raised, Math.Max(raised, HighestUnlock));
    }
}
