using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Animation;

/// <summary>
/// Poses a figure's parts (child transforms) from an <see cref="Animator"/> every frame. A
/// subclass names the parts in <see cref="Rig"/> and says in <see cref="Evaluate"/> where they
/// should be for the animator's state, flags and time; the driver eases each part toward that
/// target, so a change of state blends instead of snapping.
/// </summary>
public abstract class PoseDriver : Component
{
    private readonly List<Transform> _parts = [];
    private readonly List<PartPose> _rest = [];
    private PartPose[] _target = [];

    /// <summary>The animator read each frame; by default the one on this object or nearest above it.</summary>
    public Animator? Animator { get; set; }

    /// <summary>
    /// Seconds for a part to cover about two thirds of the way to a new target; 0 snaps. Runs
    /// on scaled time, so a paused game holds the figure.
    /// </summary>
    public float BlendTime { get; set; } = 0.12f;

    public int PartCount => _parts.Count;

    public Transform GetPart(int index) => _parts[index];

    /// <summary>The part's pose when it was added; <see cref="Evaluate"/> starts from it each frame.</summary>
    public PartPose GetRestPose(int index) => _rest[index];

    /// <summary>Registers a part and remembers its current local pose as its rest pose.</summary>
    protected int AddPart(Transform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _parts.Add(part);
        _rest.Add(new PartPose(part.LocalPosition, part.LocalRotation));
        Array.Resize(ref _target, _parts.Count);
        return _parts.Count - 1;
    }

    /// <summary>Called once when the component wakes: find the parts and add them with <see cref="AddPart"/>.</summary>
    protected abstract void Rig();

    /// <summary>
    /// Writes the target pose for this frame into <paramref name="pose"/>, indexed as the parts
    /// were added and filled with the rest pose beforehand.
    /// </summary>
    protected abstract void Evaluate(Animator animator, Span<PartPose> pose);

    protected internal sealed override void Awake() => Rig();

    // After Update, so flags and states set this frame show in this frame's pose.
    protected internal sealed override void LateUpdate()
    {
        // Looked up here rather than on waking, so the animator may be added after the driver.
        // A stopped controller leaves the figure as it stands.
        if ((Animator ??= GetComponentInParent<Animator>()) is not { IsActiveAndEnabled: true } animator || _parts.Count == 0)
            return;

        var target = _target.AsSpan(0, _parts.Count);
        for (int i = 0; i < target.Length; i++)
            target[i] = _rest[i];
        Evaluate(animator, target);

        float dt = Runtime.Time.DeltaTime;
        float follow = BlendTime <= 0f ? 1f : 1f - MathF.Exp(-dt / BlendTime);
        for (int i = 0; i < target.Length; i++)
        {
            var part = _parts[i];
            if (part.gameObject.IsDestroyed)
                continue;
            part.LocalPosition = Vector3.Lerp(part.LocalPosition, target[i].Position, follow);
            part.LocalRotation = Quaternion.Slerp(part.LocalRotation, target[i].Rotation, follow);
        }
    }
}
