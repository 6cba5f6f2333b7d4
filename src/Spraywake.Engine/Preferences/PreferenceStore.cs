using Microsoft.Data.Sqlite;
using Spraywake.Engine.Application;

namespace Spraywake.Engine.Preferences;

/// <summary>
/// The game's persisted key-value store of integers and strings, on SQLite. Every set is its own
/// committed write (WAL journal, synchronous FULL), so a kill loses nothing already set.
/// </summary>
/// <remarks>
/// A key holds one value of one type: setting it again replaces value and type, and reading it as
/// the other type gives the default. Keys are case-sensitive. A failing read gives the default and
/// a failing write is logged and told to the player once per kind of failure; neither throws.
/// Used from the main loop only.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    private const string IntKind = "int";
    private const string StringKind = "string";

    private readonly Log _log;
    private readonly Action<string>? _tell;
    private readonly HashSet<string> _told = [];
    private SqliteConnection _connection;

    private PreferenceStore(SqliteConnection connection, string? filePath, string? recoveryNotice, Log log, Action<string>? tell)
    {
        _connection = connection;
        _log = log;
        _tell = tell;
        FilePath = filePath;
        RecoveryNotice = recoveryNotice;
    }

    /// <summary>The database file, or null for a store kept in memory, whose writes last for this run only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Set when the store could not be opened as it was: what happened, for the game to show.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>
    /// Raised after each set the store took, with the key and the value (an int or a string): for a
    /// file store (<see cref="FilePath"/> set) the write is committed by then, so a kill after it loses nothing.
    /// </summary>
    public event Action<string, object>? Committed;

    /// <summary>The open database, for engine services that keep their own tables beside the preferences.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Opens or creates the store at <paramref name="filePath"/>. A damaged file is moved aside and a
    /// fresh one started; a file that can be read but not written is copied into memory; with no
    /// usable file at all the store starts empty in memory. Each of these sets <see cref="RecoveryNotice"/>.
    /// Values that are not whole numbers in range are repaired, after a copy of the file is kept.
    /// Trouble later on goes to <paramref name="tell"/>, once per kind.
    /// </summary>
    public static PreferenceStore Open(string filePath, Log log, Action<string>? tell = null)
    {
        string path = Path.GetFullPath(filePath);
        string notice;
        try
        {
            PrepareFolder(Path.GetDirectoryName(path)!);
            return Repaired(new PreferenceStore(PreferenceDatabase.Connect(path), path, null, log, tell));
        }
        catch (Exception damage) when (PreferenceDatabase.IsDamage(damage))
        {
            try
            {
                string movedTo = PreferenceDatabase.MoveAside(path);
                notice = $"The preference file '{path}' could not be read ({damage.Message}); it was moved to '{movedTo}' and fresh preferences were started.";
                log.Warning(notice);
                return new PreferenceStore(PreferenceDatabase.Connect(path), path, notice, log, tell);
            }
            catch (Exception error) when (PreferenceDatabase.IsFailure(error))
            {
                notice = $"The preference file '{path}' could not be read ({damage.Message}) nor replaced ({Reason(error)}); preferences are kept in memory for this run only.";
            }
        }
        catch (Exception error) when (PreferenceDatabase.IsFailure(error))
        {
            if (ReadOnly(path, $"cannot be written ({Reason(error)})", log, tell) is { } copy)
                return copy;
            notice = $"The preference file '{path}' cannot be used ({Reason(error)}); preferences are kept in memory for this run only.";
        }
        log.Error(notice);
        return new PreferenceStore(PreferenceDatabase.Connect(PreferenceDatabase.MemoryDataSource), null, notice, log, tell);
    }

    /// <summary>
    /// The progress in the file, copied into memory without writing the file, for a run that must
    /// not change it (another instance holds the data folder): <paramref name="why"/> says so.
    /// </summary>
    public static PreferenceStore OpenReadOnly(string filePath, string why, Log log, Action<string>? tell = null)
    {
        string path = Path.GetFullPath(filePath);
        if (ReadOnly(path, why, log, tell) is { } copy)
            return copy;
        string notice = $"The preference file '{path}' {why}; preferences are kept in memory for this run only.";
        log.Error(notice);
        return new PreferenceStore(PreferenceDatabase.Connect(PreferenceDatabase.MemoryDataSource), null, notice, log, tell);
    }

    /// <summary>A store that lives as long as this object, for tests and runtimes with no data folder.</summary>
    public static PreferenceStore InMemory(Log log, Action<string>? tell = null) =>
        new(PreferenceDatabase.Connect(PreferenceDatabase.MemoryDataSource), null, null, log, tell);

    /// <summary>The integer under the key; a value beyond 32 bits reads as the nearest one within.</summary>
    public int GetInt(string key, int defaultValue = 0) => Read(key, IntKind) is long value ? StoredNumber.Read(value)!.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key, StringKind) as string ?? defaultValue;

    public void SetInt(string key, int value) => Write(key, IntKind, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StringKind, value);
    }

    /// <summary>
    /// Sets the integer under the key to its value (absent or a string counting as 0) times
    /// <paramref name="multiplier"/> plus <paramref name="addend"/>, kept within
    /// <paramref name="minimum"/> and <paramref name="maximum"/>, in one statement, so no other
    /// writer can come between the read and the write. Returns the value stored, or null when the write failed.
    /// </summary>
    public int? ChangeInt(string key, int multiplier, int addend, int minimum, int maximum)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minimum, maximum);
        object? stored = Run(key, "write",
            "INSERT INTO preference (key, kind, value) VALUES ($key, 'int', MAX($min, MIN($max, $add))) " +
            "ON CONFLICT (key) DO UPDATE SET kind = 'int', " +
            "value = MAX($min, MIN($max, (CASE WHEN kind = 'int' THEN value ELSE 0 END) * $times + $add)) " +
            "RETURNING value",
            c =>
            {
                c.Parameters.AddWithValue("$times", multiplier);
                c.Parameters.AddWithValue("$add", addend);
                c.Parameters.AddWithValue("$min", minimum);
                c.Parameters.AddWithValue("$max", maximum);
                return c.ExecuteScalar();
            });
        if (stored is not long value)
            return null;
        int now = (int)value;
        Committed?.Invoke(key, now);
        return now;
    }

    /// <summary>
    /// Keeps each record where it beats the stored one (lower or higher, as the record says), all in
    /// one transaction, so a kill leaves every record of a result or none. A stored value outside
    /// the record's range, a string or an absent key counts as beaten. Returns the values stored, or
    /// null when the write failed.
    /// </summary>
    public int[]? KeepBest(IReadOnlyList<BestRecord> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var stored = new int[records.Count];
        string key = records.Count > 0 ? records[0].Key : "";
        try
        {
            using var transaction = _connection.BeginTransaction();
            for (int i = 0; i < records.Count; i++)
            {
                var record = records[i];
                key = record.Key;
                ArgumentOutOfRangeException.ThrowIfGreaterThan(record.Minimum, record.Maximum);
                int value = Math.Clamp(record.Value, record.Minimum, record.Maximum);
                string better = record.LowerWins ? "MIN" : "MAX";
                using var command = _connection.CreateCommand();
                command.Transaction = transaction;
                command.CommandText =
                    "INSERT INTO preference (key, kind, value) VALUES ($key, 'int', $value) " +
                    "ON CONFLICT (key) DO UPDATE SET kind = 'int', value = CASE WHEN kind = 'int' AND value BETWEEN $min AND $max " +
                    $"THEN {better}(value, $value) ELSE $value END RETURNING value";
                command.Parameters.AddWithValue("$key", record.Key);
                command.Parameters.AddWithValue("$value", value);
                command.Parameters.AddWithValue("$min", record.Minimum);
                command.Parameters.AddWithValue("$max", record.Maximum);
                stored[i] = (int)(long)command.ExecuteScalar()!;
            }
            transaction.Commit();
        }
        catch (SqliteException error)
        {
            _log.Error($"Preference write of '{key}' failed: {error.Message}");
            TellFailure("write", error);
            return null;
        }
        for (int i = 0; i < records.Count; i++)
            Committed?.Invoke(records[i].Key, stored[i]);
        return stored;
    }

    /// <summary>
    /// Keeps a copy of the file as it is now beside it, before a change the player may want undone;
    /// returns its path, or null for a store in memory or when the copy failed (logged).
    /// </summary>
    public string? KeepCopy()
    {
        if (FilePath is null)
            return null;
        try
        {
            return PreferenceDatabase.CopyAside(_connection, FilePath);
        }
        catch (Exception error) when (PreferenceDatabase.IsFailure(error))
        {
            _log.Error($"A copy of the preference file '{FilePath}' could not be kept: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// From now on the store keeps its writes in memory and leaves the file as it is, for a run
    /// whose progress must not count; <paramref name="why"/> is told to the player.
    /// </summary>
    public void StopSaving(string why)
    {
        if (FilePath is not null)
        {
            try
            {
                var memory = PreferenceDatabase.MemoryCopy(_connection);
                _connection.Dispose();
                _connection = memory;
            }
            catch (Exception error) when (PreferenceDatabase.IsFailure(error))
            {
                // Better to play on from nothing than to write where this run may not.
                _log.Error($"The preferences could not be copied into memory: {error.Message}");
                _connection.Dispose();
                _connection = PreferenceDatabase.Connect(PreferenceDatabase.MemoryDataSource);
            }
            FilePath = null;
        }
        _log.Warning(why);
        Tell(why, why);
    }

    public bool HasKey(string key) => Run(key, "read", "SELECT 1 FROM preference WHERE key = $key", static c => c.ExecuteScalar()) is not null;

    public void DeleteKey(string key) => Run(key, "delete", "DELETE FROM preference WHERE key = $key", static c => c.ExecuteNonQuery());

    /// <summary>Moves everything written into the main file (a WAL checkpoint). Writes are durable before this.</summary>
    public void Save()
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
        }
        catch (SqliteException error)
        {
            _log.Error($"Saving the preferences failed: {error.Message}");
            TellFailure("write", error);
        }
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>Makes the data folder, naming the file that stands where a folder should be.</summary>
    private static void PrepareFolder(string folder)
    {
        for (string? at = folder; at is not null; at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
                throw new IOException($"'{at}' is a file, not a folder");
            if (Directory.Exists(at))
                break;
        }
        Directory.CreateDirectory(folder);
    }

    /// <summary>The file's progress in memory, with a notice that says why nothing will be written; null when it cannot be read either.</summary>
    private static PreferenceStore? ReadOnly(string path, string why, Log log, Action<string>? tell)
    {
        SqliteConnection? copy;
        try
        {
            copy = PreferenceDatabase.ReadCopy(path);
        }
        catch (Exception error) when (PreferenceDatabase.IsFailure(error))
        {
            log.Warning($"The preference file '{path}' cannot be read either: {error.Message}");
            return null;
        }
        if (copy is null)
            return null;
        string notice = $"The preference file '{path}' {why}; your progress was loaded, but changes made in this run will not be kept.";
        log.Error(notice);
        return Repaired(new PreferenceStore(copy, null, notice, log, tell));
    }

    /// <summary>Mends values that are not whole numbers in range, keeping a copy of the file first, and tells what changed.</summary>
    private static PreferenceStore Repaired(PreferenceStore store)
    {
        string? copy = null;
        var changes = PreferenceRepair.Run(store._connection, () => copy = store.KeepCopy());
        if (changes.Count > 0)
        {
            string kept = copy is null ? "" : $" The file as it was is kept at '{copy}'.";
            string notice = $"Saved values that were not whole numbers in range were repaired ({string.Join("; ", changes)}).{kept}";
            store._log.Warning(notice);
            store.Tell("repair", notice);
        }
        return store;
    }

    /// <summary>Why a file could not be used, in words a player can act on.</summary>
    private static string Reason(Exception error) => error is SqliteException sqlite
        ? PreferenceDatabase.PrimaryCode(sqlite) switch
        {
            PreferenceDatabase.SqliteReadOnly => "the file or its folder is read-only",
            PreferenceDatabase.SqliteFull => "the disk is full",
            PreferenceDatabase.SqliteIoError => "the disk reported an error",
            PreferenceDatabase.SqliteBusy or PreferenceDatabase.SqliteLocked => "another program holds the file",
            _ => sqlite.Message,
        }
        : error.Message;

    private object? Read(string key, string kind) =>
        Run(key, "read", "SELECT value FROM preference WHERE key = $key AND kind = $kind", c =>
        {
            c.Parameters.AddWithValue("$kind", kind);
            return c.ExecuteScalar();
        });

    private void Write(string key, string kind, object value)
    {
        object? written = Run(key, "write",
            "INSERT INTO preference (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            c =>
            {
                c.Parameters.AddWithValue("$kind", kind);
                c.Parameters.AddWithValue("$value", value);
                return c.ExecuteNonQuery();
            });
        if (written is not null)
            Committed?.Invoke(key, value);
    }

    /// <summary>Tells the player once per kind of failure: a full disk is said once, however many writes it fails.</summary>
    private void TellFailure(string what, SqliteException error)
    {
        string reason = Reason(error);
        Tell(what + reason, what == "read"
            ? $"Progress could not be read: {reason}."
            : $"Progress is not being saved: {reason}.");
    }

    private void Tell(string kind, string message)
    {
        if (_told.Add(kind))
            _tell?.Invoke(message);
    }

    /// <summary>Runs one statement about one key, always bound as a parameter, in autocommit.</summary>
    private object? Run(string key, string what, string sql, Func<SqliteCommand, object?> execute)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$key", key);
            return execute(command);
        }
        catch (SqliteException error)
        {
            _log.Error($"Preference {what} of '{key}' failed: {error.Message}");
            TellFailure(what == "read" ? "read" : "write", error);
            return null;
        }
    }
}
