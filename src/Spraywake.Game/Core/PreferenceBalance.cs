using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>Balances in the preference store change by read, add and write back of the one key.</summary>
public static class PreferenceBalance
{
    /// <summary>
    /// Adds <paramref name="amount"/> (negative to spend) to the integer under <paramref name="key"/>,
    /// absent counting as 0; a balance at the store's largest number stays there rather than wrap negative.
    /// </summary>
    public static void Add(this PreferenceStore store, string key, int amount) => store.SetInt(key, Held((long)store.GetInt(key) + amount));

    /// <summary>A worked-out balance as the store keeps it: beyond its range, its largest or smallest number.</summary>
    public static int Held(long balance) => (int)Math.Clamp(balance, int.MinValue, int.MaxValue);
}
