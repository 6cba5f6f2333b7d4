using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Scenes;

namespace Spraywake.Game.Tests.Services;

/// <summary>
/// A headless game attached as the game's runtime, with a first scene loaded, a recording address
/// opener, and the log lines the game itself wrote (the engine's own lines left out).
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    // Prefixes of the lines the engine and its stand-ins write.
    private static readonly string[] EngineLines = ["Ads: ", "Game services: ", "Scene '", "Opened ", "warning: ", "error: "];

    private readonly int _firstLine;

    public ServiceHost(Action<Scene>? first = null)
    {
        Host = GameHost.Open(Launcher);
        Host.FrameSeconds = 0.02;
        Host.Runtime.Social.Simulation.UserName = "ada";
        Host.Runtime.Scenes.Register("First", first ?? (_ => { }));
        Host.Runtime.Scenes.Register("Empty", _ => { });
        _firstLine = Host.Runtime.Log.Recent.Count;
        Host.LoadScene("First");
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public RecordingLauncher Launcher { get; } = new();

    /// <summary>What the game wrote to the log since the host was made.</summary>
    public List<string> GameLines() =>
        Runtime.Log.Recent.Skip(_firstLine).Where(line => !EngineLines.Any(line.StartsWith)).ToList();

    public void Dispose() => Host.Dispose();
}
