using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Game.Race;

/// <summary>
/// Records the craft's pose from "GO" until the race clock stops for good, into a buffer made
/// before the race for the longest race the clock allows, and keeps the run as the level's ghost
/// when the result screen says it set a new best.
/// </summary>
/// <remarks>Goes after whatever turns the craft in the same late step, so it sees the pose the frame shows.</remarks>
public class GhostRecorder : Component
{
    /// <summary>Race time between poses, at least: a 60 Hz frame always takes one, a faster screen every other one or so.</summary>
    public const float SampleStep = 0.99f / 60f;

    // A practice clock may ask for any time; the buffer stops growing here.
    private const float LongestRecording = 20 * 60f;

    // Room for the frame or two the clock counts past its end.
    private const float Slack = 5f;

    public Countdown countdown = null!;
    public RaceClock raceClock = null!;

    /// <summary>The craft's visible model, whose world pose is recorded.</summary>
    public Transform craft = null!;

    private GhostPose[] _poses = [];
    private int _count;
    private bool _cutShort;

    protected override void Start()
    {
        float longest = MathF.Min(raceClock.Seconds + TimeOut.ExtraSeconds + Slack, LongestRecording);
        _poses = new GhostPose[(int)MathF.Ceiling(longest / SampleStep) + 1];
    }

    protected override void LateUpdate()
    {
        if (!countdown.countStartCheck)
            return;
        float time = countdown.elapsed;
        if (_count > 0 && time < _poses[_count - 1].Time + SampleStep)
            return;
        if (_count == _poses.Length)
        {
            _cutShort = true;
            return;
        }
        _poses[_count++] = new GhostPose(time, craft.Position, craft.Rotation);
    }

    /// <summary>
    /// Keeps the run as level <paramref name="level"/>'s ghost in the folder the store writes to. A
    /// store that writes nowhere (another game holds the folder, a practice run) keeps nothing here either.
    /// </summary>
    public void Keep(int level)
    {
        if (_count == 0 || _cutShort || Runtime.Preferences.FilePath is not { } store)
            return;
        var run = new GhostRun(GameConstants.carNo, GameConstants.characterNo, _poses[.._count]);
        GhostFile.Write(GhostFile.PathFor(Path.GetDirectoryName(store)!, level), run, Runtime.Log);
    }
}
