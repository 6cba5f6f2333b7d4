using Microsoft.Data.Sqlite;

namespace Spraywake.Engine.Preferences;

/// <summary>Opening, checking and setting aside the SQLite file behind a preference store.</summary>
internal static class PreferenceDatabase
{
    public const string MemoryDataSource = ":memory:";

    // STRICT with ANY keeps every value exactly as bound: a string "12" never turns into an integer.
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS preference (" +
        "key TEXT NOT NULL PRIMARY KEY, " +
        "kind TEXT NOT NULL CHECK (kind IN ('int', 'string')), " +
        "value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Opens the file (or a private in-memory database), checks it and makes sure the table exists.</summary>
    public static SqliteConnection Connect(string dataSource)
    {
        if (dataSource != MemoryDataSource)
            CheckHeader(dataSource);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing really closes the file, so a damaged one can be moved away.
            Pooling = false,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Check(connection);
            Execute(connection, CreateTable);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True for a file that is not a database or whose pages are damaged.</summary>
    public static bool IsDamage(Exception error) => error switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase,
        InvalidDataException => true,
        _ => false,
    };

    /// <summary>True for every failure a store turns into a notice instead of an exception.</summary>
    public static bool IsFailure(Exception error) =>
        error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException;

    /// <summary>
    /// Renames the file and its -wal and -shm companions to "name.corrupt-STAMP.ext" beside it,
    /// so nothing is ever deleted; returns the new path of the main file.
    /// </summary>
    public static string MoveAside(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = Path.Combine(folder, $"{stem}.corrupt-{stamp}{extension}");
        for (int attempt = 2; Companions(target).Any(File.Exists); attempt++)
            target = Path.Combine(folder, $"{stem}.corrupt-{stamp}-{attempt}{extension}");

        var sources = Companions(path).ToArray();
        var targets = Companions(target).ToArray();
        for (int i = 0; i < sources.Length; i++)
            if (File.Exists(sources[i]))
                File.Move(sources[i], targets[i]);
        return target;
    }

    private static IEnumerable<string> Companions(string path) => [path, path + "-wal", path + "-shm"];

    /// <summary>
    /// Refuses a file that is not SQLite before SQLite opens it: closing a connection removes the
    /// file's -wal, and a damaged file's journal must be moved aside with it, not lost.
    /// </summary>
    private static void CheckHeader(string path)
    {
        if (!File.Exists(path))
            return;
        Span<byte> header = stackalloc byte[16];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // An empty file is an empty database to SQLite.
        if (file.Length == 0)
            return;
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual("SQLite format 3\0"u8))
            throw new InvalidDataException("file is not a database");
    }

    private static void Check(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var findings = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                findings.Add(reader.GetString(0));
        if (findings is not ["ok"])
            throw new InvalidDataException("integrity check failed: " + string.Join("; ", findings));
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
