using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Rendering;
using EngineCamera = Spraywake.Engine.Rendering.Camera;

namespace Spraywake.Desktop.Tests.Rendering;

/// <summary>The view's culling test, from a real camera: what it keeps and what it skips.</summary>
public sealed class FrustumTests
{
    // A camera at the origin looking along +Z, 60° high, 16:9, clipping at 0.3 and 100.
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]       // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)]       // behind, but reaching past the near plane
    [InlineData(0f, 0f, 101.5f, 1f, false)]     // beyond the far plane
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(30f, 0f, 10f, 1f, false)]       // far off to the right
    [InlineData(30f, 0f, 10f, 20f, true)]       // so big it reaches into view
    [InlineData(0f, 8f, 10f, 1f, false)]        // above the top edge
    [InlineData(0f, 5f, 10f, 1f, true)]
    public void A_sphere_is_kept_when_any_part_of_it_can_be_in_view(float x, float y, float z, float radius, bool kept)
    {
        var view = ViewFromOrigin();

        Assert.Equal(kept, view.Frustum.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_shape_is_skipped_only_when_all_its_corners_lie_beyond_one_plane()
    {
        var view = ViewFromOrigin();

        Assert.False(view.Frustum.MayContain([new(-5f, 0f, -2f), new(5f, 0f, -2f), new(0f, 3f, -9f)]));
        // Every corner is outside some plane, but no single plane has them all: the shape spans the view.
        Assert.True(view.Frustum.MayContain([new(-50f, 0f, 10f), new(50f, 0f, 10f)]));
        Assert.True(view.Frustum.MayContain([new(0f, 0f, 10f)]));
    }

    private static FrameView ViewFromOrigin()
    {
        using var host = new HeadlessHost();
        EngineCamera camera = null!;
        host.Runtime.Scenes.Register("View", scene =>
        {
            camera = scene.CreateGameObject("Camera").AddComponent<EngineCamera>();
            camera.FieldOfView = 60f;
            camera.FarClip = 100f;
        });
        host.LoadScene("View");
        var view = new FrameView();
        view.Set(camera, 1600, 900);
        return view;
    }
}
