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

    /// <summary>The open database, for engine services that keep their own tables beside the preferences.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Opens or creates the store at <paramref name="filePath"/>. A damaged file is moved aside and a
    /// fresh one started; a file that cannot be used at all gives an in-memory store. Both set
    /// <see cref="RecoveryNotice"/>.
    /// </summary>
    public static PreferenceStore Open(string filePath, Log log)
    {
        string path = Path.GetFullPath(filePath);
        string notice;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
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
                notice = $"The preference file '{path}' could not be read ({damage.Message}) nor replaced ({error.Message}); preferences are kept in memory for this run only.";
            }
        }
        catch (Exception error) when (PreferenceDatabase.IsFailure(error))
        {
            notice = $"The preference file '{path}' cannot be used ({error.Message}); preferences are kept in memory for this run only.";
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

    private object? Read(string key, string kind) =>
        Run(key, "read", "SELECT value FROM preference WHERE key = $key AND kind = $kind", c =>
        {
            c.Parameters.AddWithValue("$kind", kind);
            return c.ExecuteScalar();
        });

    private void Write(string key, string kind, object value) =>
        Run(key, "write",
            "INSERT INTO preference (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            c =>
            {
                c.Parameters.AddWithValue("$kind", kind);
                c.Parameters.AddWithValue("$value", value);
                return c.ExecuteNonQuery();
            });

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
