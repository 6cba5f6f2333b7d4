using System.Globalization;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Engine.Social;

/// <summary>Achievement progress, 0 to 100 per identifier, in a table of its own beside the preferences.</summary>
internal sealed class AchievementStore(PreferenceStore preferences, Log log)
{
    private readonly ServiceTable _table = new(preferences, log, "Achievement progress",
        "CREATE TABLE IF NOT EXISTS social_achievement (" +
        "id TEXT NOT NULL PRIMARY KEY, " +
        "progress REAL NOT NULL CHECK (progress BETWEEN 0 AND 100), " +
        "updated_at TEXT NOT NULL) STRICT, WITHOUT ROWID");

    /// <summary>The stored progress; 0 for an identifier with none or when it cannot be read.</summary>
    public double Read(string id) =>
        _table.Run("read", "SELECT progress FROM social_achievement WHERE id = $id", c =>
        {
            c.Parameters.AddWithValue("$id", id);
            return c.ExecuteScalar();
        }) is double progress ? progress : 0;

    /// <summary>Keeps the higher of the stored and the reported progress; false when the write failed.</summary>
    public bool Raise(string id, double progress) =>
        _table.Run("write",
            "INSERT INTO social_achievement (id, progress, updated_at) VALUES ($id, $progress, $at) " +
            "ON CONFLICT (id) DO UPDATE SET progress = max(progress, excluded.progress), updated_at = excluded.updated_at",
            c =>
            {
                c.Parameters.AddWithValue("$id", id);
                c.Parameters.AddWithValue("$progress", progress);
                c.Parameters.AddWithValue("$at", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                return c.ExecuteNonQuery() > 0;
            });
}
