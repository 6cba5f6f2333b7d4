using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Motion;

/// <summary>
/// A glow that swells from its size to <see cref="Growth"/> times over <see cref="Seconds"/> each
/// time it is shown, fading out as it goes, then hides again. It draws with a material of its own,
/// so one burst fading leaves the others, and whatever else glows in its colour, as they are.
/// </summary>
public sealed class BurstRing : Component
{
    /// <summary>How much a checkpoint ring's burst swells: less than a pickup's, as it starts out wider.</summary>
    public const float RingGrowth = 1.6f;

    public float Seconds { get; set; } = 0.6f;

    public float Growth { get; set; } = 2.2f;

    private Vector3 _size;
    private float _age;
    private Material? _material;
    private Color _color;

    /// <summary>
    /// Puts a burst on a glow that is built hidden, with its own material made now: a hidden object
    /// wakes only when first shown, and the race's first showing of each should cost nothing.
    /// </summary>
    public static BurstRing AddTo(GameObject glow)
    {
        var burst = glow.AddComponent<BurstRing>();
        burst.OwnMaterial();
        return burst;
    }

    protected override void Awake()
    {
        _size = transform.LocalScale;
        if (_material is null)
            OwnMaterial();
    }

    protected override void OnEnable()
    {
        _age = 0f;
        Show(0f);
    }

    protected override void Update()
    {
        _age += Runtime.Time.DeltaTime;
        if (_age >= Seconds)
        {
            gameObject.SetActive(false);
            return;
        }
        Show(_age / Seconds);
    }

    private void OwnMaterial()
    {
        var renderer = GetComponent<MeshRenderer>()!;
        var shared = renderer.Material!;
        _color = shared.Color;
        _material = new Material(shared.Name + " (burst)", shared.Shader, _color) { Emission = shared.Emission };
        renderer.Material = _material;
    }

    /// <summary>The look at <paramref name="progress"/> from 0 (just shown) to 1 (gone).</summary>
    private void Show(float progress)
    {
        transform.LocalScale = _size * (1f + (Growth - 1f) * progress);
        // Quick to dim at first, slow at the end, so it melts away rather than blinking out.
        float left = (1f - progress) * (1f - progress);
        _material!.Color = _color.WithAlpha(_color.A * left);
    }
}
