using Spraywake.Engine.Hosting;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Gallery;

namespace Spraywake.Scenes.Tests.Art;

public class GalleryTests
{
    [Fact]
    public void The_gallery_shows_every_model_once_without_overlaps()
    {
        using var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.LoadScene(GalleryScene.Name);

        var roots = host.Runtime.Scenes.ActiveScene.RootObjects;
        var boxes = ArtCatalog.All.Select(piece => ModelBounds.Of(roots.Single(r => r.Name == piece.Name))).ToList();
        for (int a = 0; a < boxes.Count; a++)
            for (int b = a + 1; b < boxes.Count; b++)
            {
                var (minA, maxA) = boxes[a];
                var (minB, maxB) = boxes[b];
                bool overlap = minA.X < maxB.X && minB.X < maxA.X && minA.Z < maxB.Z && minB.Z < maxA.Z;
                Assert.False(overlap, $"{ArtCatalog.All[a].Name} overlaps {ArtCatalog.All[b].Name}");
            }
    }
}
