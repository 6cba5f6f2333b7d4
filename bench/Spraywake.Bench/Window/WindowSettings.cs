namespace Spraywake.Bench.Window;

/// <summary>How the frame-time harness runs each scene: window size, frames measured and dropped, rounds.</summary>
internal sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Frames timed in each run, after the warm-up.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Frames run first and not counted: meshes upload, shaders compile, caches fill.</summary>
    public int WarmupFrames { get; init; } = 120;

    /// <summary>Runs of each scene, taken in turns with the empty window so a busy machine weighs on both alike.</summary>
    public int Rounds { get; init; } = 3;

    /// <summary>More of the program's options for both runs, such as <c>--press-ok --level 5</c> for a race under way.</summary>
    public IReadOnlyList<string> ProgramArguments { get; init; } = [];
}
