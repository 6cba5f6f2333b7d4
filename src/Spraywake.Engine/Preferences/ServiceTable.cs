using Microsoft.Data.Sqlite;
using Spraywake.Engine.Application;

namespace Spraywake.Engine.Preferences;

/// <summary>
/// A table an engine service keeps for itself in the preference database, so it shares the file's
/// durability and recovery. Made on first use; every value is a bound parameter; a failing
/// statement is logged and gives the default, never an exception.
/// </summary>
internal sealed class ServiceTable(PreferenceStore store, Log log, string description, string createSql)
{
    private bool _created;

    public T? Run<T>(string what, string sql, Func<SqliteCommand, T> execute)
    {
        try
        {
            if (!_created)
            {
                using var create = store.Connection.CreateCommand();
                create.CommandText = createSql;
                create.ExecuteNonQuery();
                _created = true;
            }
            using var command = store.Connection.CreateCommand();
            command.CommandText = sql;
            return execute(command);
        }
        catch (SqliteException error)
        {
            log.Error($"{description} {what} failed: {error.Message}");
            return default;
        }
    }
}
