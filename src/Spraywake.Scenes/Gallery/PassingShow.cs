using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// Passes its checkpoint over and over, to show both looks and the pass effect: ready for half of
/// each period, then passed, the race's burst swelling out of the ring and fading as it goes.
/// </summary>
public sealed class PassingShow : Component
{
    private GameObject _burst = null!;
    private bool _passed;
    private float _shown;

    public float PeriodSeconds { get; set; } = 4f;

    protected override void Awake()
    {
        _burst = transform.Find(CheckpointModels.BurstEffect)!.gameObject;
        BurstRing.AddTo(_burst).Growth = BurstRing.RingGrowth;
    }

    protected override void Update()
    {
        // Timed from the ring's own start, so every visit to the gallery runs the same show.
        _shown += Runtime.Time.DeltaTime;
        bool passed = _shown % PeriodSeconds >= PeriodSeconds / 2;
        if (passed && !_passed)
            _burst.SetActive(true);
        _passed = passed;
        CheckpointModels.SetPassed(gameObject, passed);
    }
}
