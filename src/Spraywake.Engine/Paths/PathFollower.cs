using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Paths;

/// <summary>
/// Carries its object along a <see cref="WaypointPath"/> at <see cref="Speed"/> units per second
/// of scaled time. Enabling it starts a run from the start of the path when
/// <see cref="StartOnEnable"/> is set; an open path's run ends at its far end, a closed one loops.
/// Each run begins with <see cref="OnRunStarting"/>, where a subclass or a
/// <see cref="RunStarting"/> handler may choose the path.
/// </summary>
public class PathFollower : Component
{
    public WaypointPath? Path { get; set; }

    public float Speed { get; set; } = 5f;

    /// <summary>Start a run each time the component is enabled.</summary>
    public bool StartOnEnable { get; set; } = true;

    public PathOrientation Orientation { get; set; } = PathOrientation.Yaw;

    /// <summary>Units to the right of the path (seen along the travel), for lanes beside one course line.</summary>
    public float LateralOffset { get; set; }

    /// <summary>Distance travelled along the path in the current or last run.</summary>
    public float Distance { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Set when a run arrives at the end of an open path; cleared by the next run.</summary>
    public bool ReachedEnd { get; private set; }

    /// <summary>Raised at the start of every run, before the object is placed on the path.</summary>
    public event Action<PathFollower>? RunStarting;

    /// <summary>Raised once when a run arrives at the end of an open path.</summary>
    public event Action<PathFollower>? EndReached;

    /// <summary>Begins a run from distance 0, putting the object on the start of the path.</summary>
    public void StartRun()
    {
        Distance = 0f;
        ReachedEnd = false;
        OnRunStarting();
        IsRunning = true;
        Place();
    }

    /// <summary>Ends the run in progress; the object stays where it is.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Sets the speed, which the run in progress takes from this frame on.</summary>
    public void ChangeSpeed(float speed) => Speed = speed;

    /// <summary>The start step of a run; by default it raises <see cref="RunStarting"/>.</summary>
    protected virtual void OnRunStarting() => RunStarting?.Invoke(this);

    protected internal override void OnEnable()
    {
        if (StartOnEnable)
            StartRun();
    }

    protected internal override void OnDisable() => IsRunning = false;

    protected internal override void Update()
    {
        if (!IsRunning || Path is null)
            return;
        float length = Path.Length;
        Distance += Speed * Runtime.Time.DeltaTime;
        if (Path.Closed)
        {
            if (length > 0f)
                Distance -= MathF.Floor(Distance / length) * length;
            Place();
            return;
        }
        Distance = Math.Clamp(Distance, 0f, length);
        Place();
        if (Distance < length)
            return;
        IsRunning = false;
        ReachedEnd = true;
        EndReached?.Invoke(this);
    }

    private void Place()
    {
        if (Path is null)
            return;
        var position = Path.GetPointAtDistance(Distance);
        var tangent = Path.GetTangentAtDistance(Distance);
        var flat = new Vector3(tangent.X, 0f, tangent.Z);
        bool hasFlat = flat.LengthSquared() > 1e-8f;
        if (LateralOffset != 0f && hasFlat)
            position += Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat)) * LateralOffset;
        transform.Position = position;
        if (Orientation == PathOrientation.Yaw && hasFlat)
            transform.Rotation = Transform.LookRotation(flat, Vector3.UnitY);
        else if (Orientation == PathOrientation.Full)
            transform.Rotation = Transform.LookRotation(tangent, Vector3.UnitY);
    }
}
