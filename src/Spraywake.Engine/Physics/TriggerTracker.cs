namespace Spraywake.Engine.Physics;

/// <summary>
/// Turns the overlaps seen in each step into Enter, Stay and Exit by comparing with the step
/// before. The physics engine stops testing a pair once both of its bodies sleep, so such a pair
/// is carried over as still overlapping instead of being taken for an exit.
/// </summary>
internal sealed class TriggerTracker
{
    // Room for a busy race's overlaps from the start, so the tables do not grow mid-race.
    private const int Room = 256;

    private readonly List<(TriggerEventKind Kind, TriggerPair Pair)> _events = new(Room);
    private List<TriggerPair> _current = new(Room);
    private List<TriggerPair> _previous = new(Room);
    private HashSet<long> _seen = new(Room);
    private HashSet<long> _previousKeys = new(Room);

    /// <summary>During the step: an overlap of a trigger (first) with another collider.</summary>
    public void Record(Collider trigger, Collider other)
    {
        if (_seen.Add(TriggerPair.KeyOf(trigger, other)))
            _current.Add(new TriggerPair(trigger, trigger.AttachedRigidbody, other, other.AttachedRigidbody));
    }

    /// <summary>After the step: exits first, then enters and stays in the order the pairs were found.</summary>
    public List<(TriggerEventKind Kind, TriggerPair Pair)> Collect()
    {
        _events.Clear();
        foreach (var pair in _previous)
        {
            if (_seen.Contains(pair.Key))
                continue;
            if (BothAsleep(pair))
            {
                _seen.Add(pair.Key);
                _current.Add(pair);
            }
            else
                _events.Add((TriggerEventKind.Exit, pair));
        }
        foreach (var pair in _current)
            _events.Add((_previousKeys.Contains(pair.Key) ? TriggerEventKind.Stay : TriggerEventKind.Enter, pair));

        (_previous, _current) = (_current, _previous);
        (_previousKeys, _seen) = (_seen, _previousKeys);
        _current.Clear();
        _seen.Clear();
        return _events;
    }

    private static bool BothAsleep(TriggerPair pair) => Asleep(pair.Trigger) && Asleep(pair.Other);

    // A collider taken out or parked is not asleep but gone, and its pair ends.
    private static bool Asleep(Collider collider) => collider is { Parked: false, Host.IsActive: false };
}
