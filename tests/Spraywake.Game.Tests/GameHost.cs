using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Game.Services;
using Spraywake.Game.Tests.Services;

namespace Spraywake.Game.Tests;

/// <summary>
/// The headless game the fixtures run on: attached as the game's runtime, component errors thrown,
/// nothing logged to the console, started addresses recorded, and the preference store in memory
/// unless a data folder is given.
/// </summary>
internal static class GameHost
{
    public static HeadlessHost Open(RecordingLauncher launcher, string? dataDirectory = null)
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            DataDirectory = dataDirectory,
            LogToConsole = false,
            RethrowComponentErrors = true,
            ProcessLauncher = launcher,
        });
        GameRuntime.Current = host.Runtime;
        return host;
    }
}
