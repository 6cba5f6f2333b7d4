/*
 * Checks that the render registry lists just the components that can be drawn or used now, and
 * that reading it costs no memory. Scenes are built inside the HostFixture callback, and the tests
 * then switch, destroy or reload things and look at the lists again. Destruction is followed by
 * host.Frame() before the lists are checked.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    public static TheoryData<string> Kinds => ["mesh", "light", "camera", "particles"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_component_is_listed_while_it_is_enabled_on_an_active_object(string kind)
    {
        // Assigned inside the scene callback, which the fixture must have run before the first
        // check uses them.
        GameObject parent = null!, owner = null!;
        Component component = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            parent = scene.CreateGameObject("parent");
            owner = scene.CreateGameObject("owner", parent.Transform);
            component = Add(owner, kind);
        });
        var registry = host.Runtime.Rendering;
        // Fetches the list anew on each call, so every check sees the registry as it stands then.
        bool Listed() => Members(registry, kind).Contains(component);

        Assert.True(Listed(), "built with the scene");
        component.Enabled = false;
        Assert.False(Listed(), "disabled");
        component.Enabled = true;
        Assert.True(Listed(), "enabled again");
        // Hiding the parent must unlist the component although its own Enabled stays true.
        parent.SetActive(false);
        Assert.False(Listed(), "parent hidden");
        // Disabled while hidden: showing the parent again must respect this flag and not simply
        // list everything beneath it.
        component.Enabled = false;
        parent.SetActive(true);
        Assert.False(Listed(), "shown again but still disabled");
        component.Enabled = true;
        Assert.True(Listed(), "shown and enabled");

        owner.Destroy();
        host.Frame();
        Assert.Empty(Members(registry, kind));
    }

    [Fact]
    public void Destroying_a_component_or_loading_a_scene_empties_its_place_and_keeps_the_others()
    {
        var renderers = new List<MeshRenderer>();
        using var host = HostFixture.WithScene(scene =>
        {
            for (int i = 0; i < 4; i++)
                renderers.Add(scene.CreateGameObject($"shape {i}").AddComponent<MeshRenderer>());
            scene.CreateGameObject("sun").AddComponent<Light>();
        });
        var registry = host.Runtime.Rendering;

        // Takes one from the middle, so a removal that disturbs its neighbours would show in the
        // comparison below.
        renderers[1].Destroy();
        host.Frame();
        Assert.Equal(3, registry.MeshRenderers.Count);
        // Sorted by name, so the test does not depend on the order the registry keeps after a
        // removal.
        Assert.Equal([renderers[0], renderers[2], renderers[3]], registry.MeshRenderers.OrderBy(r => r.gameObject.Name));

        host.Runtime.Scenes.Register("Empty", _ => { });
        host.LoadScene("Empty");
        Assert.Empty(registry.MeshRenderers);
        Assert.Empty(registry.Lights);
    }

    [Fact]
    public void Walking_the_lists_and_finding_the_camera_allocate_nothing()
    {
        Camera far = null!, near = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            for (int i = 0; i < 50; i++)
                scene.CreateGameObject($"shape {i}").AddComponent<MeshRenderer>();
            far = scene.CreateGameObject("far").AddComponent<Camera>();
            near = scene.CreateGameObject("near").AddComponent<Camera>();
            // The greater depth makes near the active camera, although far was created first.
            near.Depth = 2;
        });
        var runtime = host.Runtime;
        int visible = 0;
        Camera? active = null;

        // The lambda is run several times and the lowest count is kept. One run adds 50 renderers
        // * 10 frames = 500 to visible, so the total of 5 * 500 checked below also ties this test
        // to five runs.
        long allocated = Allocation.LeastBytes(() =>
        {
            for (int frame = 0; frame < 10; frame++)
            {
                foreach (var renderer in runtime.Rendering.MeshRenderers)
                    if (renderer.IsActiveAndEnabled)
                        visible++;
                active = Camera.FindActive(runtime);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(5 * 500, visible);
        Assert.Same(near, active);
        // Once near is disabled, the search must pass over it and fall back to far.
        near.Enabled = false;
        Assert.Same(far, Camera.FindActive(runtime));
    }

    /// <summary>
    /// Anything but the first three names becomes a ParticleSystem. Members has the same fallback,
    /// so a new entry in Kinds needs a matching arm in both switches.
    /// </summary>
    private static Component Add(GameObject owner, string kind) => kind switch
    {
        "mesh" => owner.AddComponent<MeshRenderer>(),
        "light" => owner.AddComponent<Light>(),
        "camera" => owner.AddComponent<Camera>(),
        _ => owner.AddComponent<ParticleSystem>(),
    };

    private static IReadOnlyList<Component> Members(RenderRegistry registry, string kind) => kind switch
    {
        "mesh" => registry.MeshRenderers,
        "light" => registry.Lights,
        "camera" => registry.Cameras,
        _ => registry.ParticleSystems,
    };
}
