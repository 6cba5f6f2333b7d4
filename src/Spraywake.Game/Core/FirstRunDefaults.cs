using System.Globalization;
using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>
/// The first-run defaults of the preference store, and the ranges its progress keys keep. The
/// defaults only fill keys that are absent, so progress stored before the guard was set (a race
/// started on its own, a guard written by hand) is never replaced; a value that must change is
/// kept in a copy of the file first, and the player is told.
/// </summary>
public static class FirstRunDefaults
{
    /// <summary>The defaults in the order they are written; the guard key is among them.</summary>
    public static readonly IReadOnlyList<(string Key, object Value)> Values =
    [
        (PreferenceKeys.XpLevel, 500),
        (PreferenceKeys.Cash, 500),
        (PreferenceKeys.UnlockLevel, 1),
        (PreferenceKeys.SteeringMode, "wheel"),
        (PreferenceKeys.InitialValue, 1),
        (PreferenceKeys.TotalStars, 0),
    ];

    private static readonly (string Key, int Minimum, int Maximum)[] Ranges =
    [
        (PreferenceKeys.Cash, 0, int.MaxValue),
        (PreferenceKeys.TotalStars, 0, int.MaxValue),
        (PreferenceKeys.UnlockLevel, 1, PreferenceBalance.HighestUnlock),
    ];

    /// <summary>Writes what a first run lacks and brings stored progress into range; returns what the player must be told, or null.</summary>
    public static string? Apply(PreferenceStore store)
    {
        bool firstRun = store.GetInt(PreferenceKeys.InitialValue, 0) == 0;
        var changes = new List<string>();
        if (firstRun && store.HasKey(PreferenceKeys.InitialValue))
            changes.Add($"{PreferenceKeys.InitialValue} {Shown(store, PreferenceKeys.InitialValue)} → 1");
        var outOfRange = new List<(string Key, int Value)>();
        foreach (var (key, minimum, maximum) in Ranges)
        {
            int stored = store.GetInt(key);
            int inRange = Math.Clamp(stored, minimum, maximum);
            if (store.HasKey(key) && inRange != stored)
            {
                outOfRange.Add((key, inRange));
                changes.Add(string.Create(CultureInfo.InvariantCulture, $"{key} {stored} → {inRange}"));
            }
        }

        string? copy = changes.Count > 0 ? store.KeepCopy() : null;
        if (firstRun)
            foreach (var (key, value) in Values)
                if (key == PreferenceKeys.InitialValue || !store.HasKey(key))
                    Write(store, key, value);
        foreach (var (key, value) in outOfRange)
            store.SetInt(key, value);

        if (changes.Count == 0)
            return null;
        string kept = copy is null ? "" : $" A copy of the file as it was is kept at '{copy}'.";
        return $"Saved progress was put right ({string.Join("; ", changes)}).{kept}";
    }

    private static void Write(PreferenceStore store, string key, object value)
    {
        if (value is int number)
            store.SetInt(key, number);
        else
            store.SetString(key, (string)value);
    }

    private static string Shown(PreferenceStore store, string key) =>
        store.GetString(key, "") is { Length: > 0 } text ? $"'{text}'" : store.GetInt(key).ToString(CultureInfo.InvariantCulture);
}
