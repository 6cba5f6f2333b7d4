using System.Collections;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : IAwaitable
{
    // Room for the routine itself from the start; nested routines make it grow.
    internal readonly Stack<IEnumerator> Frames = new(1);
    internal double WakeAt;
    internal int YieldFrame;
    internal bool WakeOnRealTime;
    internal IAwaitable? Awaiting;
    // In the scheduler's list of running routines.
    internal bool Listed;

    internal Coroutine(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    public bool IsDone { get; internal set; }
}
