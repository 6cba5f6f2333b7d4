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

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    public required string Scene { get; init; }

    /// <summary>Absolute path of the PNG written after <see cref="FrameLimit"/> frames, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Absolute path of a WAV file that receives everything the game plays, or null.</summary>
    public string? RecordAudioPath { get; init; }

    /// <summary>The program ends after this many frames; null runs until the window closes.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Log the frame's figures once a second.</summary>
    public bool LogStats { get; init; }

    /// <summary>Draw uncapped, without vsync, and log every frame's time at the end of the <see cref="FrameLimit"/> frames.</summary>
    public bool Benchmark { get; init; }
}
