/*
 * Tests when coroutines resume and what ends them. The helpers Ticks and After supply small
 * routines: one logs the frame count each time it runs, the other calls back after a single wait.
 * Tests start them on a component, step the host by whole frames, then compare frame numbers or
 * the handle's IsDone. StartCoroutine runs a body up to its first yield at once, so work before
 * that yield belongs to the moment of the call.
 */
using System.Collections;
using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.Tests.Scheduling;

public class CoroutineTests
{
    /// <summary>Notes the frame it runs in, then waits a frame, forever.</summary>
    private static IEnumerator Ticks(Runtime runtime, List<int> frames)
    {
        while (true)
        {
            frames.Add(runtime.Time.FrameCount);
            yield return null;
        }
    }

    /// <summary>
    /// The callback runs in the same step that resumes from the instruction; with null that is one
    /// frame later.
    /// </summary>
    private static IEnumerator After(object? instruction, Action then)
    {
        yield return instruction;
        then();
    }

    // Waits on 0.02 s frames; frames is the frame, counted from the start, that resumes; null: never.
    [Theory]
    [InlineData(false, 1f, 1f, 50)]
    [InlineData(false, 1f, 0.5f, 100)]
    [InlineData(false, 1f, 2f, 25)]
    [InlineData(false, 0.3f, 1f, 15)]
    [InlineData(false, 1f, 0f, null)]
    [InlineData(true, 1f, 0f, 50)]
    [InlineData(true, 1f, 2f, 50)]
    public void Waits_resume_after_their_time_has_passed(bool realtime, float seconds, float timeScale, int? frames)
    {
        using var host = HostFixture.WithComponent<Idle>(out var owner);
        host.Runtime.Time.TimeScale = timeScale;
        // The scaled wait follows TimeScale: 1 s at scale 2 gains 0.04 s a frame and ends after
        // 25. The realtime wait ignores the scale and takes 50 frames even at scale 0.
        object wait = realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        bool resumed = false;
        owner.StartCoroutine(After(wait, () => resumed = true));

        int? resumedIn = null;
        // The loop stops at the first frame that resumed, or gives up at 1000, ten times the
        // longest finite wait, and leaves null for never.
        for (int frame = 1; frame <= 1000 && resumedIn is null; frame++)
        {
            host.Frame();
            if (resumed)
                resumedIn = frame;
        }

        Assert.Equal(frames, resumedIn);
    }

    [Theory]
    [InlineData("between frames")]
    [InlineData("in Update")]
    [InlineData("in another routine")]
    public void Yield_null_resumes_on_the_next_frame(string startedWhere)
    {
        var frames = new List<int>();
        Recorder? recorder = null;
        using var host = HostFixture.WithScene(scene => recorder = scene.CreateGameObject("a").AddComponent<Recorder>());
        var runtime = host.Runtime;
        switch (startedWhere)
        {
            case "between frames":
                recorder!.StartCoroutine(Ticks(runtime, frames));
                break;
            case "in Update":
                // The hook clears itself after one call, since otherwise each Update would start
                // another routine and the frame list would hold repeats.
                recorder!.OnUpdate = r => { r.StartCoroutine(Ticks(runtime, frames)); r.OnUpdate = null; };
                break;
            case "in another routine":
                // Here Ticks is started while the scheduler is resuming another routine, one frame
                // after the outer one began.
                recorder!.StartCoroutine(After(null, () => recorder.StartCoroutine(Ticks(runtime, frames))));
                break;
        }

        host.RunFrames(4);

        Assert.True(frames.Count >= 3, $"ran in frames {string.Join(", ", frames)}");
        // Three consecutive numbers rule out both errors: a routine started in mid-frame that is
        // resumed again in that frame would repeat the first number, and one picked up late would
        // leave a gap.
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames.Take(3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on(bool asCoroutine)
    {
        using var host = HostFixture.WithComponent<Idle>(out var owner);
        var time = host.Runtime.Time;
        int start = time.FrameCount;
        var steps = new List<string>();
        // Stamps each step with the frames passed since the start, so 0 means during the
        // StartCoroutine call itself.
        void Note(string step) => steps.Add($"{step}@{time.FrameCount - start}");

        IEnumerator Inner()
        {
            Note("inner 1");
            yield return null;
            Note("inner 2");
            yield return new WaitForSeconds(0.1f);
            Note("inner 3");
        }
        IEnumerator Outer()
        {
            Note("outer begins");
            // Yielding a started coroutine and yielding the bare enumerator must give the same
            // timing.
            yield return asCoroutine ? owner.StartCoroutine(Inner()) : Inner();
            Note("outer ends");
        }
        var outer = owner.StartCoroutine(Outer());
        host.RunFrames(10);

        // The null yield resumes in frame 1, and 0.1 s takes five more frames of 0.02 s, so the
        // inner routine ends in frame 6. The outer one goes on in that same frame, without losing
        // one to the nesting.
        Assert.Equal(["outer begins@0", "inner 1@0", "inner 2@1", "inner 3@6", "outer ends@6"], steps);
        Assert.True(outer.IsDone);
    }

    /// <summary>
    /// Pairs each way of ending with the routines it must stop. Two run on component a and one on b
    /// of the same object, which tells apart the reach of a single routine, a component and the
    /// whole object. Disabling a component stops none.
    /// </summary>
    public static TheoryData<string, string[]> Endings => new()
    {
        { "StopCoroutine", ["a1"] },
        { "StopAllCoroutines", ["a1", "a2"] },
        { "component destroyed", ["a1", "a2"] },
        { "object destroyed", ["a1", "a2", "b"] },
        { "object deactivated", ["a1", "a2", "b"] },
        { "parent deactivated", ["a1", "a2", "b"] },
        { "component disabled", [] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_end_with_their_component_or_object(string ending, string[] stopped)
    {
        Idle a = null!, b = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            var parent = scene.CreateGameObject("parent");
            var obj = scene.CreateGameObject("owner", parent.Transform);
            a = obj.AddComponent<Idle>();
            b = obj.AddComponent<Idle>();
        });
        var runtime = host.Runtime;
        var ticks = new Dictionary<string, List<int>> { ["a1"] = [], ["a2"] = [], ["b"] = [] };
        var routines = new Dictionary<string, Coroutine>
        {
            ["a1"] = a.StartCoroutine(Ticks(runtime, ticks["a1"])),
            ["a2"] = a.StartCoroutine(Ticks(runtime, ticks["a2"])),
            ["b"] = b.StartCoroutine(Ticks(runtime, ticks["b"])),
        };
        host.RunFrames(2);

        // Taken before the ending, as the object is still needed afterwards to check for its
        // destruction and to switch it back on.
        var obj = a.gameObject;
        switch (ending)
        {
            case "StopCoroutine": a.StopCoroutine(routines["a1"]); break;
            case "StopAllCoroutines": a.StopAllCoroutines(); break;
            case "component destroyed": a.Destroy(); break;
            case "object destroyed": obj.Destroy(); break;
            case "object deactivated": obj.SetActive(false); break;
            case "parent deactivated": obj.Transform.Parent!.gameObject.SetActive(false); break;
            case "component disabled": a.Enabled = false; break;
        }
        // Counted right after the ending and before another frame, so a single late tick of a
        // stopped routine shows up.
        var before = ticks.ToDictionary(t => t.Key, t => t.Value.Count);
        host.RunFrames(3);
        // Switching everything back on shows that a stopped routine stays ended and does not carry
        // on when its object returns. A destroyed object is left alone.
        if (!obj.IsDestroyed)
        {
            obj.SetActive(true);
            obj.Transform.Parent!.gameObject.SetActive(true);
            a.Enabled = true;
            host.RunFrames(3);
        }

        foreach (var name in ticks.Keys)
        {
            bool shouldStop = stopped.Contains(name);
            // Checks both directions: routines that should end are done, and the others are not.
            Assert.True(shouldStop == routines[name].IsDone, $"{name} done: {routines[name].IsDone}");
            if (shouldStop)
                Assert.True(before[name] == ticks[name].Count, $"{name} ticked after it should have ended");
            else
                Assert.True(ticks[name].Count > before[name], $"{name} stopped ticking");
        }
    }

    [Fact]
    public void A_routine_is_not_started_on_an_inactive_object()
    {
        using var host = new Hosting.HeadlessHost(new RuntimeOptions { LogToConsole = false });
        var obj = host.Runtime.Scenes.ActiveScene.CreateGameObject("sleeper");
        var owner = obj.AddComponent<Idle>();
        obj.SetActive(false);
        bool ran = false;

        // Started while the object is inactive, the routine is refused: the handle comes back
        // done, a warning is logged and the body does not run.
        var routine = owner.StartCoroutine(After(null, () => ran = true));
        obj.SetActive(true);
        // The callback would come one frame after a real start, so two frames with the object
        // active again give it time to show.
        host.RunFrames(2);

        Assert.True(routine.IsDone);
        Assert.False(ran);
        Assert.Contains(host.Runtime.Log.Recent, line => line.StartsWith("warning:") && line.Contains("'sleeper' is inactive"));
    }
}
