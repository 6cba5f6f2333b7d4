using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// Passes its checkpoint over and over, to show both looks and the pass effect: ready for half of
/// each period, then passed, the burst swelling out of the ring and vanishing as it turns.
/// </summary>
public sealed class PassingShow : Component
{
    private Transform _burst = null!;
    private double _shownSince;

    public float PeriodSeconds { get; set; } = 4f;

    public float BurstSeconds { get; set; } = 0.6f;

    /// <summary>How much wider the burst has grown when it vanishes.</summary>
    public float BurstGrowth { get; set; } = 0.7f;

    protected override void Awake()
    {
        _burst = transform.Find(CheckpointModels.BurstEffect)!;
        // Timed from the gallery's own start, so every load of it shows the same at the same frame.
        _shownSince = Runtime.Time.Elapsed;
    }

    protected override void Update()
    {
        float since = (float)((Runtime.Time.Elapsed - _shownSince) % PeriodSeconds) - PeriodSeconds / 2;
        CheckpointModels.SetPassed(gameObject, since >= 0);
        bool bursting = since >= 0 && since < BurstSeconds;
        _burst.gameObject.SetActive(bursting);
        if (bursting)
        {
            float grown = 1f + BurstGrowth * since / BurstSeconds;
            _burst.LocalScale = new Vector3(grown, grown, 1f);
        }
    }
}
