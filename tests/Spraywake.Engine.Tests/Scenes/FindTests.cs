/*
 * Checks the lookups by name, tag and component type against one scene that mixes active, hidden,
 * dying and persistent objects. Each test builds its own copy through Populated and compares the
 * names found. Where several objects match, the order is checked too.
 */
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Scenes;

public class FindTests
{
    /// <summary>
    /// root (Player) > child (death, Idle); shelf (inactive) > hidden (death, Idle, Recorder); doomed (death, Idle,
    /// destroyed this frame); and kept across loads (death, Idle).
    /// </summary>
    private static HeadlessHost Populated()
    {
        var host = HostFixture.WithScene(scene =>
        {
            var root = scene.CreateGameObject("root");
            root.Tag = "Player";
            var child = scene.CreateGameObject("child", root.Transform);
            child.Tag = "death";
            child.AddComponent<Idle>();
            var shelf = scene.CreateGameObject("shelf");
            var hidden = scene.CreateGameObject("hidden", shelf.Transform);
            hidden.Tag = "death";
            hidden.AddComponent<Idle>();
            hidden.AddComponent<Recorder>();
            // Only the shelf is switched off, so "hidden" is inactive purely through its parent.
            shelf.SetActive(false);
            var doomed = scene.CreateGameObject("doomed");
            doomed.Tag = "death";
            doomed.AddComponent<Idle>();
            var kept = scene.CreateGameObject("kept");
            kept.Tag = "death";
            kept.AddComponent<Idle>();
            scene.Runtime.Scenes.DontDestroyOnLoad(kept);
        });
        // No frame runs after this call, so the destruction is still pending when a test searches;
        // the lookups must leave the object out already.
        host.Runtime.Scenes.Find("doomed")!.Destroy();
        return host;
    }

    [Theory]
    [InlineData("root", "root")]
    [InlineData("child", "child")]
    [InlineData("kept", "kept")]
    [InlineData("shelf", null)]
    [InlineData("hidden", null)]
    [InlineData("doomed", null)]
    [InlineData("nobody", null)]
    public void Find_returns_active_objects_by_name_at_any_depth(string name, string? found)
    {
        using var host = Populated();
        Assert.Equal(found, host.Runtime.Scenes.Find(name)?.Name);
    }

    [Fact]
    public void Finding_by_tag_sees_active_objects_only_and_matches_the_tag_exactly()
    {
        using var host = Populated();
        var scenes = host.Runtime.Scenes;

        Assert.Equal("root", scenes.FindWithTag("Player")?.Name);
        Assert.Null(scenes.FindWithTag("player"));
        // The sequence is compared in order: objects of the active scene come before those kept
        // across loads.
        Assert.Equal(["child", "kept"], scenes.FindGameObjectsWithTag("death").Select(o => o.Name));
        Assert.Empty(scenes.FindGameObjectsWithTag("finish"));
    }

    [Theory]
    [InlineData(false, new[] { "child", "kept" })]
    [InlineData(true, new[] { "child", "hidden", "kept" })]
    public void Finding_by_component_type_includes_inactive_objects_only_when_asked(bool includeInactive, string[] owners)
    {
        using var host = Populated();
        var scenes = host.Runtime.Scenes;

        Assert.Equal(owners, scenes.FindObjectsOfType<Idle>(includeInactive).Select(c => c.gameObject.Name));
        // The single lookup must agree with the first entry of the list.
        Assert.Equal(owners[0], scenes.FindObjectOfType<Idle>(includeInactive)?.gameObject.Name);
        // The only Recorder sits on "hidden", so this finds something only when inactive objects
        // are included.
        Assert.Equal(includeInactive ? "hidden" : null, scenes.FindObjectOfType<Recorder>(includeInactive)?.gameObject.Name);
    }
}
