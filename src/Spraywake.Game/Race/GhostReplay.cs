using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>
/// Rides a recorded run on the race clock: waits at its first pose until "GO", moves as the run
/// moved, time for time, and once home stays there fading out. It only shows: the object it moves
/// has no collider and nothing counts it.
/// </summary>
public class GhostReplay : Component
{
    public const float FadeSeconds = 1.5f;

    public Countdown countdown = null!;
    public GhostRun run = null!;

    /// <summary>The see-through materials the ghost is drawn with, faded together.</summary>
    public Material[] materials = [];

    private int _cursor;
    private float _home;
    private float[] _alphas = [];

    protected override void Start()
    {
        _alphas = Array.ConvertAll(materials, material => material.Color.A);
        Place(run.Poses[0]);
    }

    protected override void LateUpdate()
    {
        if (!countdown.countStartCheck)
            return;
        var poses = run.Poses;
        float time = countdown.elapsed;
        while (_cursor + 1 < poses.Length && poses[_cursor + 1].Time <= time)
            _cursor++;
        var from = poses[_cursor];
        if (_cursor + 1 < poses.Length)
        {
            // On the recorded clock the time is a pose's own time, which must show as recorded.
            if (time <= from.Time)
                Place(from);
            else
            {
                var to = poses[_cursor + 1];
                float t = (time - from.Time) / (to.Time - from.Time);
                transform.Position = Vector3.Lerp(from.Position, to.Position, t);
                transform.Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
            }
            return;
        }
        Place(from);
        _home += Runtime.Time.DeltaTime;
        float left = 1f - _home / FadeSeconds;
        if (left <= 0f)
        {
            gameObject.SetActive(false);
            return;
        }
        for (int i = 0; i < materials.Length; i++)
            materials[i].Color = materials[i].Color.WithAlpha(_alphas[i] * left);
    }

    private void Place(GhostPose pose)
    {
        transform.Position = pose.Position;
        transform.Rotation = pose.Rotation;
    }
}
