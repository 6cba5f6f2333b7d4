using Microsoft.Data.Sqlite;

namespace Spraywake.Engine.Preferences;

/// <summary>
/// Puts every integer key of an opened store back into shape: a value that is not a whole number
/// within 32 bits becomes the nearest one it says, or is dropped when it says none. The game then
/// only ever meets plain integers, and a balance change can be one statement.
/// </summary>
internal static class PreferenceRepair
{
    private const string FindOdd =
        "SELECT key, value FROM preference WHERE kind = 'int' " +
        "AND (typeof(value) <> 'integer' OR value < -2147483648 OR value > 2147483647) ORDER BY key";

    /// <summary>Repairs in one transaction, after <paramref name="beforeChange"/>; returns what changed, as "key: was → now".</summary>
    public static List<string> Run(SqliteConnection connection, Action beforeChange)
    {
        var odd = new List<(string Key, object Value)>();
        using (var find = connection.CreateCommand())
        {
            find.CommandText = FindOdd;
            using var reader = find.ExecuteReader();
            while (reader.Read())
                odd.Add((reader.GetString(0), reader.GetValue(1)));
        }
        if (odd.Count == 0)
            return [];

        beforeChange();
        var changes = new List<string>();
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in odd)
        {
            int? now = StoredNumber.Read(value);
            using var fix = connection.CreateCommand();
            fix.Transaction = transaction;
            fix.CommandText = now is null
                ? "DELETE FROM preference WHERE key = $key"
                : "UPDATE preference SET value = $value WHERE key = $key";
            fix.Parameters.AddWithValue("$key", key);
            if (now is { } number)
                fix.Parameters.AddWithValue("$value", number);
            fix.ExecuteNonQuery();
            changes.Add($"{key}: {StoredNumber.Show(value)} → {(now is { } shown ? StoredNumber.Show((long)shown) : "absent")}");
        }
        transaction.Commit();
        return changes;
    }
}
