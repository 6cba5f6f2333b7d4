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

    public const int SqliteBusy = 5;
    public const int SqliteLocked = 6;
    public const int SqliteReadOnly = 8;
    public const int SqliteIoError = 10;
    public const int SqliteFull = 13;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int NoCheckpointOnClose = 1006;

    /// <summary>
    /// Opens the file for reading and writing (or a private in-memory database), checks it and makes
    /// sure the table exists. A file that is there but cannot be written fails before SQLite touches it.
    /// </summary>
    public static SqliteConnection Connect(string dataSource)
    {
        if (dataSource == MemoryDataSource)
            return Prepare(OpenConnection(MemoryDataSource, SqliteOpenMode.ReadWriteCreate));
        if (File.Exists(dataSource))
        {
            CheckHeader(dataSource);
            CheckWritable(dataSource);
        }
        else if (Directory.Exists(dataSource))
            throw new IOException($"'{dataSource}' is a folder, not a file");
        else
            Create(dataSource);
        return Prepare(OpenConnection(dataSource, SqliteOpenMode.ReadWrite), keepJournalIfDamaged: HasJournal(dataSource));
    }

    /// <summary>
    /// What a file that cannot be written holds, copied into a private in-memory database, so a game
    /// goes on with it; null when there is no file. Throws what <see cref="IsFailure"/> names when the
    /// file cannot be read either.
    /// </summary>
    public static SqliteConnection? ReadCopy(string path)
    {
        if (!File.Exists(path))
            return null;
        CheckHeader(path);
        // With no journal to replay, the file is read as it is and nothing is made beside it, which a
        // read-only folder would refuse; with one, SQLite has to read it through its own files.
        string source = HasJournal(path) ? path : ImmutableUri(path);
        using var file = OpenConnection(source, SqliteOpenMode.ReadOnly);
        Check(file);
        bool hasTable = HasOurTable(file);
        var memory = MemoryCopy(file);
        try
        {
            if (!hasTable)
                Execute(memory, CreateTable);
            return memory;
        }
        catch
        {
            memory.Dispose();
            throw;
        }
    }

    /// <summary>True for a file that is not a database or whose pages are damaged.</summary>
    public static bool IsDamage(Exception error) => error switch
    {
        SqliteException sqlite => PrimaryCode(sqlite) is SqliteCorrupt or SqliteNotADatabase,
        InvalidDataException => true,
        _ => false,
    };

    /// <summary>The error without its extended detail, which some calls report in its place.</summary>
    public static int PrimaryCode(SqliteException error) => error.SqliteErrorCode & 0xff;

    /// <summary>True for every failure a store turns into a notice instead of an exception.</summary>
    public static bool IsFailure(Exception error) =>
        error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException;

    /// <summary>
    /// Renames the file and its -wal and -shm companions to "name.corrupt-STAMP.ext" beside it,
    /// so nothing is ever deleted; returns the new path of the main file.
    /// </summary>
    public static string MoveAside(string path)
    {
        string target = FreeName(path, "corrupt");
        var sources = Companions(path).ToArray();
        var targets = Companions(target).ToArray();
        for (int i = 0; i < sources.Length; i++)
            if (File.Exists(sources[i]))
                File.Move(sources[i], targets[i]);
        return target;
    }

    /// <summary>
    /// Writes what the open database holds, journal included, to "name.kept-STAMP.ext" beside the
    /// file, before the store changes a value the player had; returns the copy's path.
    /// </summary>
    public static string CopyAside(SqliteConnection connection, string path)
    {
        string target = FreeName(path, "kept");
        using (var copy = OpenConnection(target, SqliteOpenMode.ReadWriteCreate))
            connection.BackupDatabase(copy);
        return target;
    }

    /// <summary>A private in-memory database holding what <paramref name="connection"/> holds.</summary>
    public static SqliteConnection MemoryCopy(SqliteConnection connection)
    {
        var memory = OpenConnection(MemoryDataSource, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.BackupDatabase(memory);
            return memory;
        }
        catch
        {
            memory.Dispose();
            throw;
        }
    }

    /// <summary>"name.LABEL-STAMP.ext" beside the file, with a count added when that is taken.</summary>
    private static string FreeName(string path, string label)
    {
        string folder = Path.GetDirectoryName(path)!;
        string stem = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = Path.Combine(folder, $"{stem}.{label}-{stamp}{extension}");
        for (int attempt = 2; Companions(target).Any(File.Exists); attempt++)
            target = Path.Combine(folder, $"{stem}.{label}-{stamp}-{attempt}{extension}");
        return target;
    }

    private static IEnumerable<string> Companions(string path) => [path, path + "-wal", path + "-shm"];

    /// <summary>
    /// Builds an empty store under a scratch name and renames it into place, so a kill while the
    /// file is being made never leaves a half-made one that would read as damage next time.
    /// </summary>
    private static void Create(string path)
    {
        string scratch = path + ".new";
        // Left by a creation that was cut short: never renamed in, so it never held anything.
        foreach (string leftover in Companions(scratch).Append(scratch + "-journal"))
            File.Delete(leftover);
        try
        {
            File.Create(scratch).Dispose();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new UnauthorizedAccessException("the folder is read-only", denied);
        }
        // Closing the only connection checkpoints the journal into the file and removes it.
        Prepare(OpenConnection(scratch, SqliteOpenMode.ReadWriteCreate)).Dispose();
        File.Move(scratch, path);
    }

    private static SqliteConnection OpenConnection(string dataSource, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // Without pooling, disposing really closes the file, so a damaged one can be moved away.
            Pooling = false,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether writes wait in the journal beside the file, as a kill leaves them.</summary>
    private static bool HasJournal(string path) => new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };

    private static SqliteConnection Prepare(SqliteConnection connection, bool keepJournalIfDamaged = false)
    {
        try
        {
            // Before anything is written to it: a file refused as another program's stays as it was.
            bool hasTable = HasOurTable(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Check(connection);
            if (!hasTable)
                Execute(connection, CreateTable);
            return connection;
        }
        catch (Exception error)
        {
            // Closing would copy the journal into the damaged file and remove it; both go aside as found.
            if (keepJournalIfDamaged && IsDamage(error))
                SQLitePCL.raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Refuses a file that is not SQLite before SQLite opens it: closing a connection removes the
    /// file's -wal, and a damaged file's journal must be moved aside with it, not lost. An empty file
    /// is refused too: SQLite would take it for a new database, but this store never leaves one.
    /// </summary>
    private static void CheckHeader(string path)
    {
        // A FIFO or a device would hang the read below or feed it endlessly.
        if (!FileKind.IsRegular(path))
            throw new IOException($"'{path}' is not a regular file");
        Span<byte> header = stackalloc byte[16];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length == 0)
            throw new InvalidDataException("the file is empty");
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual("SQLite format 3\0"u8))
            throw new InvalidDataException("file is not a database");
    }

    /// <summary>SQLite would open a read-only file for reading without a word and fail every write later.</summary>
    private static void CheckWritable(string path)
    {
        try
        {
            File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new UnauthorizedAccessException("the file is read-only", denied);
        }
    }

    /// <summary>A file URI that opens the database as a file nobody changes: no journal is read or made.</summary>
    private static string ImmutableUri(string path)
    {
        var segments = path.Replace('\\', '/').Split('/').Select(Uri.EscapeDataString);
        string joined = string.Join('/', segments);
        return "file:" + (joined.StartsWith('/') ? "//" : "///") + joined + "?immutable=1";
    }

    /// <summary>
    /// Whether the preference table is there, after checking that it is ours: a view or a table of
    /// other columns under its name would fail every read and write, so such a file is refused as damaged.
    /// </summary>
    private static bool HasOurTable(SqliteConnection connection)
    {
        using var kind = connection.CreateCommand();
        kind.CommandText = "SELECT type FROM sqlite_schema WHERE name = 'preference' COLLATE NOCASE";
        switch (kind.ExecuteScalar())
        {
            case null:
                return false;
            case "table":
                break;
            case var other:
                throw new InvalidDataException($"'preference' is a {other}, not a table");
        }
        using var columns = connection.CreateCommand();
        columns.CommandText = "SELECT name, pk FROM pragma_table_info('preference') ORDER BY cid";
        var found = new List<string>();
        using (var reader = columns.ExecuteReader())
            while (reader.Read())
                found.Add(reader.GetString(0) + (reader.GetInt64(1) == 1 ? " key" : ""));
        if (found is not ["key key", "kind", "value"])
            throw new InvalidDataException("the preference table has other columns: " + string.Join(", ", found));
        return true;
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
