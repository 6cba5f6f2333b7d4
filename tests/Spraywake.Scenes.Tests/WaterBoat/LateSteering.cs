using Spraywake.Scenes.Autopilot;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// The racing line's steering as a slower player rides it: each decision reaches the keys
/// <paramref name="delay"/> seconds after the steering took it.
/// </summary>
internal sealed class LateSteering(RacingLineSteering steering, double delay)
{
    private readonly Queue<(double At, int Way)> _pending = new();
    private int _way;

    /// <summary>Which way to steer at <paramref name="now"/>: the decision taken <c>delay</c> seconds before.</summary>
    public int Steer(double now)
    {
        _pending.Enqueue((now, steering.Steer()));
        while (_pending.Count > 0 && _pending.Peek().At <= now - delay + 1e-9)
            _way = _pending.Dequeue().Way;
        return _way;
    }
}
