using Spraywake.Engine.Application;
using Spraywake.Engine.Input;

namespace Spraywake.Engine;

/// <summary>How a runtime is set up by its host.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder for progress and the log file; null keeps nothing on disk.</summary>
    public string? DataDirectory { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>Logged before anything else, so a log says which program and version wrote it.</summary>
    public string? FirstLogLine { get; init; }

    /// <summary>Let a component's exception escape the frame instead of logging it (tests want this).</summary>
    public bool RethrowComponentErrors { get; init; }

    public IInputDevice? InputDevice { get; init; }

    /// <summary>Mixes silence whatever the master volume; sounds still play and end on time.</summary>
    public bool MuteAudio { get; init; }

    public IProcessLauncher ProcessLauncher { get; init; } = new SystemProcessLauncher();

    public const string LogFileName = "spraywake.log";

    public const string PreferencesFileName = "preferences.db";
}
