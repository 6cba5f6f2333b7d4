using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Input;
using Spraywake.Launch;

namespace Spraywake.Window;

/// <summary>
/// The game with no window and no sound device: frames of the headless host's even length, run
/// back to back as fast as the machine allows, until the frame limit, the game quits or the
/// autopilot is done.
/// </summary>
internal static class HeadlessLoop
{
    public static int Run(Runtime runtime, LaunchOptions options, InputChain input)
    {
        // The screen the UI lays out on and the scripted clicks aim at.
        runtime.UI.WindowSize = new Vector2(options.Width, options.Height);
        runtime.Log.Info($"Running headless on a {options.Width}x{options.Height} screen.");
        runtime.Scenes.LoadScene(options.Scene);
        for (int frame = 1; !runtime.Application.QuitRequested; frame++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameSeconds);
            if (frame == options.FrameLimit)
                break;
            if (input.Pilot is { Finished: true } pilot)
                return pilot.Failure is null ? ExitCodes.Success : ExitCodes.Failure;
        }
        return input.Script.ReportFailures(runtime.Log) ? ExitCodes.Success : ExitCodes.Failure;
    }
}
