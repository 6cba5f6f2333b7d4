/*
 * Turns the command line into an exit code, either at once from parsing or a failed display check,
 * or from running the game.
 */
using Spraywake.Launch;
using Spraywake.Scenes;
using Spraywake.Window;

namespace Spraywake;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Must precede parsing, which is handed the console writers replaced here.
        StandardStreams.Prepare();
        var request = LaunchCommandLine.Parse(args, SceneCatalog.Names, SceneCatalog.StartScene, Console.Out, Console.Error);
        if (request.Options is null)
            return request.ExitCode;

        // A headless run opens no window, so it skips the display check.
        if (request.Options.Headless)
            return DesktopApp.Run(request.Options);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.Failure;
        }
        return DesktopApp.Run(request.Options);
    }
}
