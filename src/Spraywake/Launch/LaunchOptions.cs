namespace Spraywake.Launch;

/// <summary>How this run of the program was asked to start, after the command line was checked.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Absolute folder for progress and the log file.</summary>
    public required string DataDirectory { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size came from the command line, so it wins over the one kept from the last run.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>The 3D scene's scale in percent or <see cref="Engine.Rendering.RenderScale.Auto"/>, for this run in place of the Settings choice; null keeps that.</summary>
    public int? RenderScale { get; init; }

    public required string Scene { get; init; }

    /// <summary>Absolute path of the PNG written after <see cref="FrameLimit"/> frames, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Absolute path of a WAV file that receives everything the game plays, or null.</summary>
    public string? RecordAudioPath { get; init; }

    /// <summary>The program ends after this many frames; null runs until the window closes.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Buttons clicked by the run itself, for screenshots of screens further in; in frame order.</summary>
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    /// <summary>Keys pressed by the run itself, for screenshots of the keyboard focus; in frame order.</summary>
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = [];

    /// <summary>Log the frame's figures once a second.</summary>
    public bool LogStats { get; init; }

    /// <summary>The race's level, 1-based; null keeps the session's.</summary>
    public int? Level { get; init; }

    /// <summary>The race's craft, 1-based; null keeps the session's.</summary>
    public int? Craft { get; init; }

    /// <summary>The race's rider, 1-based; null keeps the session's.</summary>
    public int? Rider { get; init; }

    /// <summary>Press Enter early in the run, as a player confirming the race's objective would.</summary>
    public bool PressOk { get; init; }

    /// <summary>Game time played undrawn and silent before the first drawn frame; 0 plays none.</summary>
    public double FastForwardSeconds { get; init; }

    /// <summary>Practice: the seconds each race's clock starts with at "GO"; null keeps the level's time.</summary>
    public double? ClockSeconds { get; init; }

    /// <summary>The game plays itself, every level in turn, and the run ends after the last one's result.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Draw uncapped, without vsync, and log every frame's time at the end of the <see cref="FrameLimit"/> frames.</summary>
    public bool Benchmark { get; init; }

    /// <summary>No window and no sound device: frames of exactly 1/60 s, run back to back.</summary>
    public bool Headless { get; init; }

    /// <summary>Print a line to standard output for each value the preference store commits.</summary>
    public bool PrintSaves { get; init; }

    /// <summary>F9 opens the ad network's developer panel; never for players.</summary>
    public bool Developer { get; init; }
}
