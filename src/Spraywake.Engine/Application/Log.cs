namespace Spraywake.Engine.Application;

/// <summary>
/// Plain-text diagnostics to the console and to a log file. Each line is flushed as it is
/// written so a crash keeps everything up to it. The last lines stay readable for tests.
/// </summary>
public sealed class Log : IDisposable
{
    private const int RecentCapacity = 2000;

    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private readonly bool _toConsole;
    private StreamWriter? _file;

    public Log(string? filePath, bool toConsole)
    {
        _toConsole = toConsole;
        if (filePath is null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            KeepPrevious(filePath);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            FilePath = filePath;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            FileProblem = $"The log file '{Path.GetFullPath(filePath)}' cannot be written ({error.Message}); logging to the console only.";
            Warning(FileProblem);
        }
    }

    /// <summary>The file being written, or null when logging to the console only.</summary>
    public string? FilePath { get; }

    /// <summary>Why the log file could not be opened, or null when it was (or none was asked for).</summary>
    public string? FileProblem { get; }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogLevel, string>? LineWritten;

    internal Delegate? LineHandlers => LineWritten;

    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return [.. _recent]; }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (_gate)
        {
            if (_recent.Count == RecentCapacity)
                _recent.Dequeue();
            _recent.Enqueue(line);
            if (_toConsole)
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            try
            {
                _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the console still has the line.
                _file = null;
            }
        }
        LineWritten?.Invoke(level, message);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void KeepPrevious(string filePath)
    {
        if (File.Exists(filePath))
            File.Move(filePath, Path.ChangeExtension(filePath, ".previous.log"), overwrite: true);
    }
}
