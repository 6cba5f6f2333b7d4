using System.Collections;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>Resumes routines once a frame after Update, each when what it waits for is over.</summary>
internal sealed class CoroutineScheduler(Runtime runtime)
{
    private readonly List<Coroutine> _running = [];

    public int Count => _running.Count;

    public IReadOnlyList<Coroutine> Running => _running;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner);
        Begin(coroutine, routine);
        return coroutine;
    }

    /// <summary>Runs a finished routine's record again with a routine of its owner's: a routine made once and started many times.</summary>
    public void Restart(Coroutine coroutine, IEnumerator routine)
    {
        coroutine.IsDone = false;
        Begin(coroutine, routine);
    }

    /// <summary>Makes room for more routines of the owner's, so starting them later allocates nothing.</summary>
    public void Reserve(Component owner, int count)
    {
        var routines = owner.Routines ??= [];
        routines.EnsureCapacity(routines.Count + count);
    }

    private void Begin(Coroutine coroutine, IEnumerator routine)
    {
        var owner = coroutine.Owner!;
        if (owner.IsDestroyed || !owner.gameObject.ActiveInHierarchy)
        {
            runtime.Log.Warning($"A routine was not started because '{owner.gameObject.Name}' is inactive.");
            coroutine.IsDone = true;
            return;
        }
        coroutine.Frames.Push(routine);
        (owner.Routines ??= []).Add(coroutine);
        Step(coroutine);
        // A record started again before the list let it go is still in the list.
        if (!coroutine.IsDone && !coroutine.Listed)
        {
            coroutine.Listed = true;
            _running.Add(coroutine);
        }
    }

    public void Stop(Coroutine coroutine) => Finish(coroutine);

    public void StopAll(Component owner)
    {
        if (owner.Routines is not { Count: > 0 } routines)
            return;
        // From the end: each one finished leaves the list.
        for (int i = routines.Count - 1; i >= 0; i--)
            Finish(routines[i]);
    }

    /// <summary>Frame step after Update.</summary>
    public void ResumeAll()
    {
        int frame = runtime.Time.FrameCount;
        double scaledNow = runtime.Time.Elapsed;
        double realNow = runtime.Time.UnscaledElapsed;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            // A destroyed owner is only torn down at the end of the frame; its routines end now, as its Update does.
            if (coroutine.Owner is { IsDestroyed: true })
                Finish(coroutine);
            if (coroutine.IsDone || coroutine.YieldFrame >= frame || IsHeld(coroutine) || !IsReady(coroutine, scaledNow, realNow))
                continue;
            Step(coroutine);
        }
        _running.RemoveAll(static c =>
        {
            if (!c.IsDone)
                return false;
            c.Listed = false;
            return true;
        });
    }

    /// <summary>In a scene being left only the real-time waits go on: the one for the next scene among them.</summary>
    private static bool IsHeld(Coroutine coroutine) =>
        !coroutine.WakeOnRealTime && coroutine.Owner is { } owner && owner.gameObject.Scene.StandsStill(owner.transform);

    private static bool IsReady(Coroutine coroutine, double scaledNow, double realNow)
    {
        if (coroutine.Awaiting is { } awaited)
        {
            if (!awaited.IsDone)
                return false;
            coroutine.Awaiting = null;
            return true;
        }
        // A hair of slack so that sixty frames of 1/60 s make one second.
        double now = coroutine.WakeOnRealTime ? realNow : scaledNow;
        return now + 1e-6 >= coroutine.WakeAt;
    }

    private void Step(Coroutine coroutine)
    {
        while (coroutine.Frames.Count > 0 && !coroutine.IsDone)
        {
            var frame = coroutine.Frames.Peek();
            bool more;
            try
            {
                more = frame.MoveNext();
            }
            catch (Exception error) when (runtime.Report(coroutine.Owner, "a routine", error))
            {
                Finish(coroutine);
                return;
            }
            if (coroutine.IsDone)
                return;
            if (!more)
            {
                coroutine.Frames.Pop();
                continue;
            }
            if (frame.Current is IEnumerator nested)
            {
                coroutine.Frames.Push(nested);
                continue;
            }
            Wait(coroutine, frame.Current);
            return;
        }
        Finish(coroutine);
    }

    private void Wait(Coroutine coroutine, object? instruction)
    {
        coroutine.YieldFrame = runtime.Time.FrameCount;
        coroutine.Awaiting = null;
        coroutine.WakeOnRealTime = false;
        switch (instruction)
        {
            case WaitForSeconds wait:
                coroutine.WakeAt = runtime.Time.Elapsed + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                coroutine.WakeOnRealTime = true;
                coroutine.WakeAt = runtime.Time.UnscaledElapsed + wait.Seconds;
                break;
            case IAwaitable awaitable:
                coroutine.Awaiting = awaitable;
                break;
            default:
                // null and anything else: the next frame.
                coroutine.WakeAt = double.NegativeInfinity;
                break;
        }
    }

    private static void Finish(Coroutine coroutine)
    {
        if (coroutine.IsDone)
            return;
        coroutine.IsDone = true;
        coroutine.Frames.Clear();
        coroutine.Owner?.Routines?.Remove(coroutine);
    }
}
