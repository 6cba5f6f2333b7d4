/*
 * Checks the order in which component callbacks run as frames pass and as components are added,
 * disabled, deactivated or destroyed. Recorder components write their callbacks to a journal list
 * as "label.callback", and the tests compare that list with the expected sequence.
 * HostFixture.WithScene builds the scene and runs its first frame before it returns, so hooks and
 * journals are set inside the builder and a following host.Frame() is the second frame. Two tests
 * use a bare HeadlessHost instead and add objects straight to its active scene.
 */
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Scenes;

namespace Spraywake.Engine.Tests.Scheduling;

public class LifecycleTests
{
    /// <summary>
    /// A single FixedUpdate per frame holds because the fixture's frame lasts 0.02 s, exactly one
    /// fixed step; another frame length would change these sequences.
    /// </summary>
    private static readonly string[] FullFrame = ["A.FixedUpdate", "A.Update", "A.LateUpdate"];

    /// <summary>
    /// The sequences span two frames. A component added during Update gets Awake and OnEnable at
    /// once, but its Start waits for the next frame, so B has no LateUpdate in the first.
    /// Destruction is deferred: in the last row B.OnDisable follows directly from Enabled = false,
    /// while B.OnDestroy comes after A.LateUpdate, and B never starts.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        {
            "plain",
            ["A.Awake", "A.OnEnable", "A.Start", .. FullFrame, .. FullFrame]
        },
        {
            "adds a component during Update",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "B.Awake", "B.OnEnable", "A.LateUpdate",
             "B.Start", "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"]
        },
        {
            "disables itself during Update",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.OnDisable"]
        },
        {
            "destroys itself during Update",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.OnDisable", "A.OnDestroy"]
        },
        {
            "deactivates its object during Update",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.OnDisable"]
        },
        {
            "adds, disables and destroys another during Update",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "B.Awake", "B.OnEnable", "B.OnDisable", "A.LateUpdate", "B.OnDestroy",
             .. FullFrame]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_follow_the_frame_order(string scenario, string[] expected)
    {
        // The journal must be in place before the host is built, since the first callbacks run
        // during WithScene. No labels are set here, so the expected names rely on Recorder calling
        // the first one A and the second B.
        var journal = new List<string>();
        Recorder.UseJournal(journal);
        int updates = 0;
        void Act(Recorder a)
        {
            // Acts in A's first Update only. Without the guard the second frame would repeat the
            // action, for example by adding a third component, and the journal would no longer
            // match.
            if (updates++ > 0)
                return;
            switch (scenario)
            {
                case "adds a component during Update":
                    a.Runtime.Scenes.ActiveScene.CreateGameObject("b").AddComponent<Recorder>();
                    break;
                case "disables itself during Update":
                    a.Enabled = false;
                    break;
                case "destroys itself during Update":
                    a.Destroy();
                    break;
                case "deactivates its object during Update":
                    a.gameObject.SetActive(false);
                    break;
                case "adds, disables and destroys another during Update":
                    var b = a.Runtime.Scenes.ActiveScene.CreateGameObject("b").AddComponent<Recorder>();
                    b.Enabled = false;
                    // Destroying the object in the same Update shows that a component disabled
                    // before its Start is still told of its destruction, though it never ran a
                    // frame.
                    b.gameObject.Destroy();
                    break;
            }
        }

        using var host = HostFixture.WithScene(scene =>
        {
            scene.CreateGameObject("a").AddComponent<Recorder>().OnUpdate = Act;
        });
        host.Frame();

        Assert.Equal(expected, journal);
    }

    [Fact]
    public void Components_built_into_a_scene_wake_only_after_the_whole_scene_exists()
    {
        Recorder? recorder = null;
        using var host = HostFixture.WithScene(scene =>
        {
            recorder = scene.CreateGameObject("a").AddComponent<Recorder>();
            // The label is set after AddComponent returns, so Awake can see it only if waking
            // waits until the builder has finished.
            recorder.Label = "set by the builder";
        });
        Assert.Equal("set by the builder", recorder!.SeenLabelInAwake);
    }

    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_reenabling_does_not_start_again()
    {
        var journal = new List<string>();
        Recorder? recorder = null;
        using var host = HostFixture.WithScene(scene =>
        {
            var obj = scene.CreateGameObject("a");
            recorder = obj.AddComponent<Recorder>();
            recorder.Journal = journal;
            recorder.Label = "A";
            // Deactivating before the builder ends means the component has not woken yet, which is
            // why the journal is still empty after two frames.
            obj.SetActive(false);
        });
        host.Frame();
        Assert.Empty(journal);

        recorder!.gameObject.SetActive(true);
        host.Frame();
        // No frame runs between these two calls, yet both OnDisable and OnEnable are expected, so
        // switching takes effect inside SetActive and is not merged at the next frame.
        recorder.gameObject.SetActive(false);
        recorder.gameObject.SetActive(true);
        host.Frame();

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate",
             "A.OnDisable", "A.OnEnable", "A.FixedUpdate", "A.Update", "A.LateUpdate"],
            journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_components_of_its_children()
    {
        var journal = new List<string>();
        using var host = HostFixture.WithScene(scene =>
        {
            var parent = scene.CreateGameObject("parent");
            var child = scene.CreateGameObject("child", parent.Transform).AddComponent<Recorder>();
            child.Journal = journal;
            child.Label = "C";
        });
        // Drops the wake-up, Start and first frame, leaving what deactivating the parent causes.
        journal.Clear();
        var parentObject = host.Runtime.Scenes.Find("parent")!;
        parentObject.SetActive(false);
        host.Frame();

        Assert.Equal(["C.OnDisable"], journal);
        Assert.Null(host.Runtime.Scenes.Find("child"));
        // Find has just returned null for the inactive child, so the child is reached through its
        // parent's transform instead.
        Assert.False(parentObject.Transform.GetChild(0).gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Idle_components_join_no_per_frame_list()
    {
        using var host = new HeadlessHost();
        var scene = host.Runtime.Scenes.ActiveScene;
        for (int i = 0; i < 100; i++)
            scene.CreateGameObject($"idle {i}").AddComponent<Idle>();
        scene.CreateGameObject("busy").AddComponent<Recorder>();
        host.Frame();
        // Of 101 components, the one Recorder is counted. The frame runs first so that newly added
        // components have been started and listed.
        Assert.Equal(1, host.Runtime.Lifecycle.UpdateCount);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToConsole = false });
        var journal = new List<string>();
        var scene = host.Runtime.Scenes.ActiveScene;
        var faulty = scene.CreateGameObject("faulty").AddComponent<Recorder>();
        // The faulty component is created first, so its Update comes before the healthy one's, and
        // H.Update in the journal proves that the frame carried on past the exception.
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = scene.CreateGameObject("healthy").AddComponent<Recorder>();
        healthy.Journal = journal;
        healthy.Label = "H";
        host.Frame();

        Assert.Contains("H.Update", journal);
        Assert.Contains(host.Runtime.Log.Recent, line => line.Contains("Update of Recorder on faulty failed") && line.Contains("boom"));
    }
}
