using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>Balances in the preference store change by read, add and write back of the one key.</summary>
public static class PreferenceBalance
{
    /// <summary>Adds <paramref name="amount"/> (negative to spend) to the integer under <paramref name="key"/>, absent counting as 0.</summary>
    public static void Add(this PreferenceStore store, string key, int amount) => store.SetInt(key, store.GetInt(key) + amount);
}
