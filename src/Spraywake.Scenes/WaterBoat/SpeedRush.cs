using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// How a speed-up feels: while it runs the camera's view opens wider and streaks fly out from the
/// middle of the screen; both ease in when it starts and ease back when it ends.
/// </summary>
public sealed class SpeedRush : Component
{
    /// <summary>Degrees the view widens by at the height of a speed-up.</summary>
    public const float Widening = 14f;

    /// <summary>Share of the full rush gained per second as a speed-up starts, and lost per second after it ends.</summary>
    public const float EaseIn = 2.5f;

    public const float EaseOut = 1.2f;

    private const float StreakCycles = 2.2f;
    private const float InnerRadius = 260f;
    private const float OuterRadius = 820f;
    private const float StreakAlpha = 0.65f;

    public player Craft { get; set; } = null!;

    public Camera Camera { get; set; } = null!;

    /// <summary>The streaks, each riding out along its own spoke from the screen's middle.</summary>
    public Image[] Streaks { get; set; } = [];

    private float _normal;
    private float _clock;
    private bool _wide;

    /// <summary>How far into the rush the view is: 0 at rest, 1 in full flight.</summary>
    public float Rush { get; private set; }

    protected override void Start()
    {
        _normal = Camera.FieldOfView;
        Show(0f);
    }

    protected override void LateUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        bool on = Craft.Speed_Health_Bar && !GameConstants.isGameOver;
        if (!on && Rush == 0f)
        {
            // At rest the view is whatever the chase camera set, so only a rush ending writes it back.
            if (_wide)
                Camera.FieldOfView = _normal;
            _wide = false;
            return;
        }
        Rush = on ? MathF.Min(1f, Rush + EaseIn * dt) : MathF.Max(0f, Rush - EaseOut * dt);
        float eased = Rush * Rush * (3f - 2f * Rush);
        Camera.FieldOfView = _normal + Widening * eased;
        _wide = true;
        _clock += dt;
        Show(eased);
    }

    private void Show(float eased)
    {
        for (int i = 0; i < Streaks.Length; i++)
        {
            var streak = Streaks[i];
            streak.Enabled = eased > 0f;
            if (!streak.Enabled)
                continue;
            // Each streak starts its run at its own moment, so they never fly out together.
            float run = (_clock * StreakCycles + i * 0.618f) % 1f;
            streak.RectTransform.AnchoredPosition = new Vector2(InnerRadius + (OuterRadius - InnerRadius) * run, 0f);
            streak.Color = streak.Color.WithAlpha(StreakAlpha * eased * MathF.Sin(MathF.PI * run));
        }
    }
}
