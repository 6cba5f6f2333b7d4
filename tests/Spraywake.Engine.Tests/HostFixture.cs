using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;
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

    /// <summary>A loaded scene of one object carrying one component.</summary>
    public static HeadlessHost WithComponent<T>(out T component, string objectName = "owner") where T : Component, new()
    {
        T? made = null;
        var host = WithScene(scene => made = scene.CreateGameObject(objectName).AddComponent<T>());
        component = made!;
        return host;
    }
}
