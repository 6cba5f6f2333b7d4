using Spraywake.Engine.Hosting;
using Spraywake.Engine.Scenes;

namespace Spraywake.Engine.Tests;

internal static class HostFixture
{
    /// <summary>A headless host whose frames are exactly one fixed step long, with the scene loaded.</summary>
    public static HeadlessHost WithScene(Action<Scene> build, string name = "Test")
    {
        var host = new HeadlessHost { FrameSeconds = 0.02 };
        host.Runtime.Scenes.Register(name, build);
        host.LoadScene(name);
        return host;
    }
}
