using System.Collections;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>A running routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : IAwaitable
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal double WakeAt;
    internal int YieldFrame;
    internal bool WakeOnRealTime;
    internal IAwaitable? Awaiting;

    internal Coroutine(Component? owner) => Owner = owner;

    public Component? Owner { get; }

    public bool IsDone { get; internal set; }
}
