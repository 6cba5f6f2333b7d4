namespace Spraywake.Engine.Application;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in it, held while the game runs
/// and let go by the system when the process ends, however it ends. The file itself stays.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "spraywake.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock, or says another game holds it. A folder where the lock cannot be made at all
    /// (read-only, blocked by a file) gives no lock and no holder: nothing can be saved there anyway.
    /// </summary>
    public static (DataFolderLock? Lock, bool HeldElsewhere) Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return (new DataFolderLock(file), false);
        }
        catch (IOException) when (File.Exists(Path.Combine(folder, FileName)))
        {
            return (null, true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, false);
        }
    }

    public void Dispose() => _file.Dispose();
}
