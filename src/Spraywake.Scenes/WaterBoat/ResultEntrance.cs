using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Results;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// After a crash the result dialog opens with a beat of the wreck first: its veil comes up over
/// <see cref="Beat"/> seconds and then its panel shows. Any other outcome shows it at once.
/// </summary>
public sealed class ResultEntrance : Component
{
    /// <summary>Seconds of the crash seen before the panel.</summary>
    public const float Beat = 1f;

    private const float VeilFrom = 0.5f;

    public GameOverScript Result { get; set; } = null!;

    public GameObject Panel { get; set; } = null!;

    public Image Veil { get; set; } = null!;

    private float _veil = -1f;
    private float _age;

    /// <summary>The panel is held back for the crash's beat.</summary>
    public bool IsWaiting => !Panel.ActiveSelf;

    protected override void OnEnable()
    {
        if (_veil < 0f)
            _veil = Veil.Color.A;
        bool crash = Result.Failure is { IsCrash: true };
        _age = crash ? 0f : Beat;
        Panel.SetActive(!crash);
        Veil.Color = Veil.Color.WithAlpha(crash ? 0f : _veil);
    }

    protected override void Update()
    {
        if (!IsWaiting)
            return;
        _age += Runtime.Time.DeltaTime;
        Veil.Color = Veil.Color.WithAlpha(_veil * Math.Clamp((_age - VeilFrom) / (Beat - VeilFrom), 0f, 1f));
        if (_age >= Beat)
            Panel.SetActive(true);
    }
}
