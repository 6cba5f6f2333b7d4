using Spraywake.Engine;
using Spraywake.Launch;
using Spraywake.Scenes;
using Spraywake.Window;

namespace Spraywake;

internal static class Program
{
    private static int Main(string[] args)
    {
        var request = LaunchCommandLine.Parse(args, KnownScenes(), SceneCatalog.StartScene, Console.Out, Console.Error);
        if (request.Options is null)
            return request.ExitCode;

        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.MissingDisplayMessage);
            return ExitCodes.Failure;
        }
        return DesktopApp.Run(request.Options);
    }

    /// <summary>The scene names, read from a runtime that keeps nothing, before the real one is made.</summary>
    private static string[] KnownScenes()
    {
        using var probe = new Runtime(new RuntimeOptions { LogToConsole = false });
        SceneCatalog.RegisterAll(probe.Scenes);
        return [.. probe.Scenes.RegisteredNames];
    }
}
