/*
 * Checks how the engine swaps one scene for another: when a request takes effect, in which order
 * old objects end and new ones begin, and what survives. Each test gets a host from TwoScenes with
 * "first" already loaded, requests a load, steps frames by hand and compares the state or the
 * journal. The order of the journal is itself under test, so a change to lifecycle order shows up
 * here. The recorders of a host write into the one list handed to Recorder.UseJournal, which is
 * why the helper sets it before any object exists.
 */
using System.Collections;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>"first" holds "old" and a kept "kept"; "second" holds "new". Every object records into the journal.</summary>
    private static HeadlessHost TwoScenes(List<string> journal)
    {
        Recorder.UseJournal(journal);
        var host = new HeadlessHost { FrameSeconds = 0.02 };
        var scenes = host.Runtime.Scenes;
        scenes.Register("first", scene =>
        {
            scene.CreateGameObject("old").AddComponent<Recorder>();
            // The builder runs again when "first" is reloaded, and the kept object is still alive
            // then. Without this check each reload would add another "kept".
            if (scenes.Find("kept") is null)
            {
                var kept = scene.CreateGameObject("kept");
                kept.AddComponent<Recorder>();
                scenes.DontDestroyOnLoad(kept);
            }
        });
        scenes.Register("second", scene => scene.CreateGameObject("new").AddComponent<Recorder>());
        // The tests look up "old" straight after this, so the load has to be complete on return.
        // Clearing the journal then drops the first Awake, OnEnable and Start, and the tests see
        // only what their own steps cause.
        host.LoadScene("first");
        journal.Clear();
        return host;
    }

    [Fact]
    public void LoadScene_replaces_the_old_scene_on_the_next_frame_and_keeps_what_was_kept()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var scenes = host.Runtime.Scenes;
        var old = scenes.Find("old")!;
        var kept = scenes.Find("kept")!;

        scenes.LoadScene("second");
        // The request alone changes nothing: code that runs later in the same frame still finds
        // the old scene whole.
        Assert.Same(old, scenes.Find("old"));
        Assert.Empty(journal);

        host.Frame();

        // The old scene is torn down before the new one is built, and the new objects take part in
        // that same frame. In each phase the kept object comes before the new one. One frame of
        // 0.02 s gives one FixedUpdate here.
        Assert.Equal(
            ["OLD.OnDisable", "OLD.OnDestroy", "NEW.Awake", "NEW.OnEnable", "NEW.Start",
             "KEPT.FixedUpdate", "NEW.FixedUpdate", "KEPT.Update", "NEW.Update", "KEPT.LateUpdate", "NEW.LateUpdate"],
            journal);
        Assert.Equal("second", scenes.ActiveScene.Name);
        Assert.True(old.IsDestroyed);
        Assert.Null(scenes.Find("old"));
        Assert.Same(kept, scenes.Find("kept"));
        Assert.Same(scenes.Persistent, kept.Scene);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Reloading_the_active_scene_builds_fresh_objects()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var scenes = host.Runtime.Scenes;
        var old = scenes.Find("old")!;

        scenes.LoadScene("first");
        host.Frame();

        var fresh = scenes.Find("old")!;
        Assert.NotSame(old, fresh);
        Assert.True(old.IsDestroyed);
        // The predicate makes this count the kept recorders alone: a second one would mean that
        // the builder did not find the survivor.
        Assert.Single(scenes.FindObjectsOfType<Recorder>(), r => r.gameObject.Name == "kept");
        // Only the first five entries matter here; the updates of the same frame follow them.
        Assert.Equal(["OLD.OnDisable", "OLD.OnDestroy", "OLD.Awake", "OLD.OnEnable", "OLD.Start"], journal.Take(5));
    }

    [Fact]
    public void LoadSceneAsync_completes_on_a_later_frame_than_the_request_and_can_be_awaited()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var scenes = host.Runtime.Scenes;
        var kept = scenes.Find("kept")!.GetComponent<Recorder>()!;

        var operation = scenes.LoadSceneAsync("second");
        Assert.False(operation.IsDone);

        string? sceneSeenByRoutine = null;
        IEnumerator AwaitLoad()
        {
            yield return operation;
            sceneSeenByRoutine = scenes.ActiveScene.Name;
        }
        // The routine runs on the kept object because one on "old" would end with the scene it
        // waits to see replaced.
        kept.StartCoroutine(AwaitLoad());

        host.Frame();
        // Unlike LoadScene, which swaps on the next frame, the asynchronous load is still pending
        // after one frame and done after the second.
        Assert.False(operation.IsDone);
        Assert.Equal("first", scenes.ActiveScene.Name);
        Assert.Null(sceneSeenByRoutine);

        host.Frame();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("second", scenes.ActiveScene.Name);
        Assert.Equal("second", sceneSeenByRoutine);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_is_logged_and_the_current_scene_goes_on(bool async)
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var scenes = host.Runtime.Scenes;

        if (async)
            Assert.True(scenes.LoadSceneAsync("Nowhere").IsDone);
        else
            scenes.LoadScene("Nowhere");
        // Three frames are more than either kind of load needs, so a wrongly queued swap would
        // have happened by now.
        host.RunFrames(3);

        Assert.Contains(host.Runtime.Log.Recent, line => line.StartsWith("error:") && line.Contains("'Nowhere'"));
        Assert.Equal("first", scenes.ActiveScene.Name);
        Assert.NotNull(scenes.Find("old"));
        Assert.DoesNotContain("OLD.OnDestroy", journal);
    }
    [Fact]
    public void A_scene_being_left_stands_still_but_its_way_out_and_real_time_waits_go_on_whatever_the_time_scale()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        var scenes = host.Runtime.Scenes;
        var old = scenes.Find("old")!.GetComponent<Recorder>()!;
        var overlay = scenes.ActiveScene.CreateGameObject("overlay");
        overlay.AddComponent<Recorder>();
        // One frame lets the overlay start before the scene is left.
        host.Frame();
        var waits = new List<string>();
        IEnumerator Wait(object instruction, string name)
        {
            yield return instruction;
            waits.Add(name);
        }
        old.StartCoroutine(Wait(new WaitForSeconds(0.1f), "game time"));

        // The overlay is the one object of this scene that goes on updating; "kept" also does, as
        // it lives in the persistent scene.
        scenes.BeginLeaving(overlay);
        host.Runtime.Time.TimeScale = 0f;
        // This wait begins while the time scale is 0, to show that a real-time wait does not
        // depend on the scale at its start.
        old.StartCoroutine(Wait(new WaitForSecondsRealtime(0.1f), "real time"));
        host.Runtime.Time.TimeScale = 1f;
        journal.Clear();
        // Ten frames of 0.02 s make 0.2 s, twice what either wait asks for. The game-time wait is
        // still missing afterwards because its scene stands still, not because time ran short.
        host.RunFrames(10);

        Assert.True(scenes.ActiveScene.IsBeingLeft);
        Assert.DoesNotContain(journal, line => line.StartsWith("OLD.", StringComparison.Ordinal));
        Assert.Contains("OVERLAY.Update", journal);
        Assert.Contains("KEPT.Update", journal);
        Assert.Equal(["real time"], waits);

        // The time scale is at 0 for good now: the real-time wait for the next scene still ends.
        host.Runtime.Time.TimeScale = 0f;
        IEnumerator LoadLater()
        {
            yield return new WaitForSecondsRealtime(0.2f);
            scenes.LoadSceneAsync("second");
        }
        old.StartCoroutine(LoadLater());
        // The wait takes 0.2 s, or ten frames, and the asynchronous load a few more; fifteen
        // frames leave room for both.
        host.RunFrames(15);

        Assert.Equal("second", scenes.ActiveScene.Name);
        Assert.False(scenes.ActiveScene.IsBeingLeft);
        Assert.Contains("NEW.Update", journal);
    }
}
