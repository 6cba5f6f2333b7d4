using Spraywake.Engine.Hosting;
using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Tests.Art;

/// <summary>An empty loaded scene on a headless host, with a fresh art cache for it.</summary>
internal sealed class ArtStage : IDisposable
{
    public ArtStage()
    {
        Host.Runtime.Scenes.Register("Stage", _ => { });
        Host.LoadScene("Stage");
        Art = new ArtCache(Scene);
    }

    /// <summary>Runs the stage's frames, for models that move.</summary>
    public HeadlessHost Host { get; } = new();

    public Scene Scene => Host.Runtime.Scenes.ActiveScene;

    public ArtCache Art { get; }

    public void Dispose() => Host.Dispose();
}
