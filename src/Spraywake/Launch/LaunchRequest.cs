namespace Spraywake.Launch;

/// <summary>What the command line asks for: start the game with options, or end at once with an exit code.</summary>
public sealed record LaunchRequest(LaunchOptions? Options, int ExitCode)
{
    public static LaunchRequest Start(LaunchOptions options) => new(options, ExitCodes.Success);

    public static LaunchRequest Exit(int exitCode) => new(null, exitCode);
}
