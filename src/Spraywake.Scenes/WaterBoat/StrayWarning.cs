using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Warns a rider nearing the edge of the water they may use: from
/// <see cref="RaceCorridor.WarningDistance"/> off the pace boat (measured as the result screen
/// measures it) the "Turn back" sign shows with its arrow pointing the way back, the screen's edge
/// on the stray side glows brighter the nearer the limit, and a beep repeats, faster as it nears.
/// </summary>
public sealed class StrayWarning : Component
{
    public const string Text = "Turn back";

    private const float SlowBeep = 0.6f;
    private const float FastBeep = 0.25f;
    private const float FaintestGlow = 0.5f;

    public PathFollower PaceBoat { get; set; } = null!;

    /// <summary>The path the pace boat runs, for which side of it the rider is.</summary>
    public WaypointPath Path { get; set; } = null!;

    public Transform Rider { get; set; } = null!;

    /// <summary>The sign with its text; its arrows are shown one at a time.</summary>
    public GameObject Sign { get; set; } = null!;

    public Graphic BackLeft { get; set; } = null!;

    public Graphic BackRight { get; set; } = null!;

    public Graphic LeftGlow { get; set; } = null!;

    public Graphic RightGlow { get; set; } = null!;

    public AudioSource Beep { get; set; } = null!;

    private Graphic[] _sign = [];
    private float _glowAlpha;
    private float _untilBeep;

    /// <summary>How near the limit the warning stands: 0 where it starts, 1 at the limit; below 0 it is off.</summary>
    public float Nearness { get; private set; } = -1f;

    /// <summary>+1 while the rider is off to the right of the pace boat, −1 to the left.</summary>
    public int Side { get; private set; }

    protected override void Start()
    {
        _sign = [.. Sign.GetComponentsInChildren<Graphic>(includeInactive: true)];
        _glowAlpha = LeftGlow.Color.A;
        Show(false, 0, 0f);
    }

    protected override void LateUpdate()
    {
        if (!PaceBoat.IsRunning || GameConstants.isGameOver)
        {
            Nearness = -1f;
            Show(false, 0, 0f);
            return;
        }
        var apart = Rider.Position - PaceBoat.transform.Position;
        var tangent = Path.GetTangentAtDistance(PaceBoat.Distance);
        var right = Vector3.Normalize(new Vector3(tangent.Z, 0f, -tangent.X));
        Side = Vector3.Dot(apart, right) >= 0f ? 1 : -1;
        Nearness = (apart.Length() - RaceCorridor.WarningDistance) / (GameOverScript.OutOfRangeDistance - RaceCorridor.WarningDistance);
        bool warn = Nearness >= 0f;
        float near = Math.Clamp(Nearness, 0f, 1f);
        Show(warn, Side, near);
        if (!warn)
        {
            _untilBeep = 0f;
            return;
        }
        _untilBeep -= Runtime.Time.DeltaTime;
        if (_untilBeep <= 0f)
        {
            Beep.Play();
            _untilBeep = SlowBeep + (FastBeep - SlowBeep) * near;
        }
    }

    private void Show(bool on, int side, float near)
    {
        foreach (var graphic in _sign)
            graphic.Enabled = on;
        // The arrow points back towards the boat; the glow burns on the side being strayed to.
        BackLeft.Enabled = on && side > 0;
        BackRight.Enabled = on && side < 0;
        float alpha = _glowAlpha * (FaintestGlow + (1f - FaintestGlow) * near);
        LeftGlow.Enabled = on && side < 0;
        RightGlow.Enabled = on && side > 0;
        LeftGlow.Color = LeftGlow.Color.WithAlpha(alpha);
        RightGlow.Color = RightGlow.Color.WithAlpha(alpha);
    }
}
