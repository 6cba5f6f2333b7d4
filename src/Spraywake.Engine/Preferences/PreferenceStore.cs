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
/// a failing write is logged; neither throws. Used from the main loop only.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    private const string IntKind = "int";
    private const string StringKind = "string";

    private readonly SqliteConnection _connection;
    private readonly Log _log;

    private PreferenceStore(SqliteConnection connection, string? filePath, string? recoveryNotice, Log log)
    {
        _connection = connection;
        _log = log;
        FilePath = filePath;
        RecoveryNotice = recoveryNotice;
    }

    /// <summary>The database file, or null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Set when the store could not be opened as it was: what happened, for the game to show.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>
    /// Raised after each set the store took, with the key and the value (an int or a string): for a
    /// file store the write is committed by then, so a kill after it loses nothing.
    /// </summary>
    public event Action<string, object>? Committed;

    /// <summary>The open database, for engine services that keep their own tables beside the preferences.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Opens or creates the store at <paramref name="filePath"/>. A damaged file is moved aside and a
    /// fresh one started; a file that can be read but not written is copied into memory; with no
    /// usable file at all the store starts empty in memory. Each of these sets <see cref="RecoveryNotice"/>.
    /// </summary>
    public static PreferenceStore Open(string filePath, Log log)
    {
        string path = Path.GetFullPath(filePath);
        string notice;
        try
        {
            PrepareFolder(Path.GetDirectoryName(path)!);
            return new PreferenceStore(PreferenceDatabase.Connect(path), path, null, log);
        }
        catch (Exception damage) when (PreferenceDatabase.IsDamage(damage))
        {
            try
            {
                string movedTo = PreferenceDatabase.MoveAside(path);
                notice = $"The preference file '{path}' could not be read ({damage.Message}); it was moved to '{movedTo}' and fresh preferences were started.";
                log.Warning(notice);
                return new PreferenceStore(PreferenceDatabase.Connect(path), path, notice, log);
            }
            catch (Exception error) when (PreferenceDatabase.IsFailure(error))
            {
                notice = $"The preference file '{path}' could not be read ({damage.Message}) nor replaced ({Reason(error)}); preferences are kept in memory for this run only.";
            }
        }
        catch (Exception error) when (PreferenceDatabase.IsFailure(error))
        {
            if (ReadOnlyCopy(path, log) is { } copy)
            {
                notice = $"The preference file '{path}' cannot be written ({Reason(error)}); your progress was loaded, but changes made in this run will not be kept.";
                log.Error(notice);
                return new PreferenceStore(copy, null, notice, log);
            }
            notice = $"The preference file '{path}' cannot be used ({Reason(error)}); preferences are kept in memory for this run only.";
        }
        log.Error(notice);
        return new PreferenceStore(PreferenceDatabase.Connect(PreferenceDatabase.MemoryDataSource), null, notice, log);
    }

    /// <summary>A store that lives as long as this object, for tests and runtimes with no data folder.</summary>
    public static PreferenceStore InMemory(Log log) =>
        new(PreferenceDatabase.Connect(PreferenceDatabase.MemoryDataSource), null, null, log);

    public int GetInt(string key, int defaultValue = 0) => Read(key, IntKind) is long value ? (int)value : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key, StringKind) as string ?? defaultValue;

    public void SetInt(string key, int value) => Write(key, IntKind, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StringKind, value);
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

    private static SqliteConnection? ReadOnlyCopy(string path, Log log)
    {
        try
        {
            return PreferenceDatabase.ReadCopy(path);
        }
        catch (Exception error) when (PreferenceDatabase.IsFailure(error))
        {
            log.Warning($"The preference file '{path}' cannot be read either: {error.Message}");
            return null;
        }
    }

    /// <summary>Why a file could not be used, in words a player can act on.</summary>
    private static string Reason(Exception error) =>
        error is SqliteException sqlite && PreferenceDatabase.PrimaryCode(sqlite) == PreferenceDatabase.SqliteReadOnly
            ? "the file or its folder is read-only"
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
            return null;
        }
    }
}
