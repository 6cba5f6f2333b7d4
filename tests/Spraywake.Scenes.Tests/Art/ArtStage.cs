using Spraywake.Engine.Hosting;
using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Tests.Art;

/// <summary>An empty loaded scene on a headless host, with a fresh art cache for it.</summary>
internal sealed class ArtStage : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ArtStage()
    {
        _host.Runtime.Scenes.Register("Stage", _ => { });
        _host.LoadScene("Stage");
        Art = new ArtCache(Scene);
    }

    public Scene Scene => _host.Runtime.Scenes.ActiveScene;

    public ArtCache Art { get; }

    public void Dispose() => _host.Dispose();
}
