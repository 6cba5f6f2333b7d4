using System.Collections;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Scheduling;

/// <summary>
/// A routine that waits and then acts, made once by its component and started as often as the
/// game needs, several runs at a time. Each start takes a finished run again rather than making a
/// new one, so a routine started at every pickup allocates nothing; only runs overlapping more
/// than ever before add one.
/// Like any routine it waits while its object is inactive and ends with its component.
/// </summary>
public sealed class TimedRoutine
{
    private readonly Component _owner;
    private readonly WaitForSeconds _wait;
    private readonly Action _act;
    private readonly List<Run> _runs;

    /// <summary>Makes the routine with room for <paramref name="runs"/> runs at a time, so starts up to that many allocate nothing either.</summary>
    public TimedRoutine(Component owner, WaitForSeconds wait, Action act, int runs = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(runs);
        _owner = owner;
        _wait = wait;
        _act = act;
        _runs = new List<Run>(runs);
        for (int i = 0; i < runs; i++)
            _runs.Add(new Run(this));
        owner.Runtime.Coroutines.Reserve(owner, runs);
    }

    /// <summary>Starts one more run beside those still waiting.</summary>
    public void Start()
    {
        Run? free = null;
        foreach (var run in _runs)
            if (run.Coroutine.IsDone)
            {
                free = run;
                break;
            }
        if (free is null)
        {
            free = new Run(this);
            _runs.Add(free);
        }
        free.Reset();
        _owner.Runtime.Coroutines.Restart(free.Coroutine, free);
    }

    /// <summary>One run: the wait, then the act.</summary>
    private sealed class Run(TimedRoutine routine) : IEnumerator
    {
        private bool _waited;

        public Coroutine Coroutine { get; } = new(routine._owner) { IsDone = true };

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                Current = routine._wait;
                return true;
            }
            Current = null;
            routine._act();
            return false;
        }

        public void Reset()
        {
            _waited = false;
            Current = null;
        }
    }
}
