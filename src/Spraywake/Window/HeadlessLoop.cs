using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Input;
using Spraywake.Launch;

namespace Spraywake.Window;

/// <summary>
/// The game on the headless host, with no window and no sound device: the host's even frames,
/// run back to back as fast as the machine allows, until the frame limit, the game quits or the
/// autopilot is done.
/// </summary>
internal static class HeadlessLoop
{
    public static int Run(HeadlessHost host, LaunchOptions options, InputChain input)
    {
        var runtime = host.Runtime;
        // The screen the UI lays out on and the scripted clicks aim at.
        runtime.UI.WindowSize = new Vector2(options.Width, options.Height);
        runtime.Log.Info($"Running headless on a {options.Width}x{options.Height} screen.");
        runtime.Scenes.LoadScene(options.Scene);
        for (int frame = 1; !runtime.Application.QuitRequested; frame++)
        {
            host.Frame();
            if (frame == options.FrameLimit)
                break;
            if (input.Pilot is { Finished: true } pilot)
                return pilot.Failure is null ? ExitCodes.Success : ExitCodes.Failure;
        }
        return input.Script.ReportFailures(runtime.Log) ? ExitCodes.Success : ExitCodes.Failure;
    }
}
