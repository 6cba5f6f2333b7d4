using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>
/// What the game keeps of each level's best run: its time and its stars, only ever improved, both
/// written in one step with the result. A stored time of 0 or below or stars beyond 0–3 read as
/// none, as a hand-edited or damaged store may hold them.
/// </summary>
public static class LevelRecords
{
    public const int MaxStars = 3;

    // A run must take some time; a day is far beyond any course.
    private const int LongestTime = 24 * 60 * 60 * 1000;

    /// <summary>The level's best time in milliseconds, or null before its first completion.</summary>
    public static int? BestTime(this PreferenceStore store, int level) =>
        store.GetInt(PreferenceKeys.BestTime(level)) is var time and > 0 and <= LongestTime ? time : null;

    /// <summary>The stars earned on the level, 0–3.</summary>
    public static int Stars(this PreferenceStore store, int level) =>
        store.GetInt(PreferenceKeys.Stars(level)) is var stars and >= 0 and <= MaxStars ? stars : 0;

    /// <summary>
    /// Stars of a completion: one for finishing, two with every ring of the course passed, three
    /// with that and at least nine coins in ten taken.
    /// </summary>
    public static int StarsFor(int ringsPassed, int courseRings, int coinsTaken, int courseCoins)
    {
        if (ringsPassed < courseRings)
            return 1;
        return 10L * coinsTaken >= 9L * courseCoins ? 3 : 2;
    }

    /// <summary>
    /// Keeps a completion of the level where it beats the record; true when its time is a new best
    /// (the first completion is one). A store that could not write tells no new best.
    /// </summary>
    public static bool Keep(this PreferenceStore store, int level, int milliseconds, int stars)
    {
        int? before = store.BestTime(level);
        var kept = store.KeepBest([
            new BestRecord(PreferenceKeys.BestTime(level), milliseconds, LowerWins: true, 1, LongestTime),
            new BestRecord(PreferenceKeys.Stars(level), stars, LowerWins: false, 0, MaxStars),
        ]);
        return kept is not null && (before is null || kept[0] < before);
    }

    /// <summary>"1:23.45": minutes, seconds and hundredths.</summary>
    public static string ShowTime(int milliseconds)
    {
        int hundredths = Math.Max(0, milliseconds) / 10;
        return $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}";
    }
}
