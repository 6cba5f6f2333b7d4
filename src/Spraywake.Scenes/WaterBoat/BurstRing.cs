using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>A glow that swells from its size to <see cref="Growth"/> times over <see cref="Seconds"/> each time it is shown, then hides again.</summary>
public sealed class BurstRing : Component
{
    public float Seconds { get; set; } = 0.6f;

    public float Growth { get; set; } = 2.2f;

    private Vector3 _size;
    private float _age;

    protected override void Awake() => _size = transform.LocalScale;

    protected override void OnEnable()
    {
        _age = 0f;
        transform.LocalScale = _size;
    }

    protected override void Update()
    {
        _age += Runtime.Time.DeltaTime;
        if (_age >= Seconds)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.LocalScale = _size * (1f + (Growth - 1f) * _age / Seconds);
    }
}
