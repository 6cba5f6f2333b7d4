using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The first race a player ever rides shows one line about the keys from "GO" for a few seconds,
/// then fades it; the preference store remembers it was shown, so no later race shows it again.
/// </summary>
public sealed class KeysHint : Component
{
    public const string Line = "Steer \u2190 \u2192 or A D,  jump \u2191 or W";

    /// <summary>Seconds the line stays, the last of them fading.</summary>
    public const float ShowSeconds = 7f;

    private const float FadeSeconds = 1f;

    public GameObject Chip { get; set; } = null!;

    private Graphic[] _parts = [];
    private float[] _alphas = [];
    private bool _decided;
    private float _left;

    /// <summary>The line is up.</summary>
    public bool IsShowing => Chip.ActiveSelf;

    // The riding HUD shows from "GO": that is when the line's one showing is decided.
    protected override void OnEnable()
    {
        if (_decided)
            return;
        _decided = true;
        var store = Runtime.Preferences;
        if (store.GetInt(PreferenceKeys.KeysHintShown) != 0)
            return;
        store.SetInt(PreferenceKeys.KeysHintShown, 1);
        _parts = [.. Chip.GetComponentsInChildren<Graphic>(includeInactive: true)];
        _alphas = Array.ConvertAll(_parts, part => part.Color.A);
        _left = ShowSeconds;
        Chip.SetActive(true);
    }

    protected override void Update()
    {
        if (!Chip.ActiveSelf)
            return;
        _left -= Runtime.Time.DeltaTime;
        if (_left <= 0f)
        {
            Chip.SetActive(false);
            return;
        }
        float fade = MathF.Min(1f, _left / FadeSeconds);
        for (int i = 0; i < _parts.Length; i++)
            _parts[i].Color = _parts[i].Color.WithAlpha(_alphas[i] * fade);
    }
}
