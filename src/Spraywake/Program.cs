using Spraywake.Launch;
using Spraywake.Scenes;
using Spraywake.Window;

namespace Spraywake;

internal static class Program
{
    private static int Main(string[] args)
    {
        var request = LaunchCommandLine.Parse(args, SceneCatalog.Names, SceneCatalog.StartScene, Console.Out, Console.Error);
        if (request.Options is null)
            return request.ExitCode;

        if (request.Options.Headless)
            return DesktopApp.Run(request.Options);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return ExitCodes.Failure;
        }
        if (DisplayCheck.UnreachableX11Display() is { } unreachable)
        {
            Console.Error.WriteLine(unreachable);
            return ExitCodes.Failure;
        }
        return DesktopApp.Run(request.Options);
    }
}
