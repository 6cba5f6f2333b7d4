/*
 * Keeps the consent answer as one database row, reached through a ServiceTable. Write stores the
 * status by name and Read parses that name back.
 */
using System.Globalization;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Engine.Ads;

/// <summary>The player's consent answer, in a one-row table of its own beside the preferences.</summary>
internal sealed class ConsentStore(PreferenceStore preferences, Log log)
{
    private readonly ServiceTable _table = new(preferences, log, "Ad consent",
        "CREATE TABLE IF NOT EXISTS ad_consent (" +
        "id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), " +
        "status TEXT NOT NULL, " +
        "decided_at TEXT NOT NULL) STRICT");

    /// <summary>The stored answer; Unknown when none is stored or it cannot be read.</summary>
    public ConsentStatus Read()
    {
        object? stored = _table.Run("read", "SELECT status FROM ad_consent WHERE id = 1", static c => c.ExecuteScalar());
        // With no row the result is not a string, which gives Unknown. TryParse also accepts
        // numbers, so a stored "7" would parse; IsDefined turns it away.
        return stored is string name && Enum.TryParse(name, out ConsentStatus status) && Enum.IsDefined(status) ? status : ConsentStatus.Unknown;
    }

    /// <summary>
    /// The id is fixed at 1, so a later answer conflicts with the first and overwrites it instead
    /// of adding a row.
    /// </summary>
    public void Write(ConsentStatus status) =>
        _table.Run("write",
            "INSERT INTO ad_consent (id, status, decided_at) VALUES (1, $status, $at) " +
            "ON CONFLICT (id) DO UPDATE SET status = excluded.status, decided_at = excluded.decided_at",
            c =>
            {
                // Renaming a ConsentStatus member makes answers stored under the old name read as
                // Unknown.
                c.Parameters.AddWithValue("$status", status.ToString());
                c.Parameters.AddWithValue("$at", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                return c.ExecuteNonQuery();
            });
}
