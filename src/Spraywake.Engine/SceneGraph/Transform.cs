/*
 * Keeps a pose as local position, rotation and scale, and works out the world matrix and rotation
 * only when they are read. A local write or a change of parent marks the node and its descendants
 * dirty; the next world read refreshes it, ancestors first. World setters convert their value
 * through the parent and store it locally, so the local fields stay the one source. SetParent also
 * keeps the child lists, the scene's roots and the active state in step.
 */
using System.Numerics;

namespace Spraywake.Engine.SceneGraph;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. The world is left-handed:
/// +X right, +Y up, +Z forward; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>
    /// The live list, not a copy: reparenting a child inside a foreach over it makes the enumerator
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;

    /// <summary>
    /// Moves on when the world pose may have changed since it was last read, so a reader that keeps
    /// what it read can tell a still object by one number.
    /// </summary>
    internal int Changes { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>
    /// Read back from the quaternion, so the angles may differ from those set: an X of -30 returns
    /// as 330.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Undoes the parent's turn first: under a parent yawed 90, a world yaw of 120 is stored as
        // a local 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Row-vector matrix: a local point p maps to the world as Vector3.Transform(p, matrix).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it is only approximate when a turned
    /// child sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // Starts at the new parent itself, so self-parenting is refused too, and runs before
        // anything changes, so a throw leaves the hierarchy as it was.
        for (var node = parent; node is not null; node = node.Parent)
            if (node == this)
                throw new InvalidOperationException($"'{gameObject.Name}' cannot become a child of its own descendant.");

        // Must be read before the links change, since all three derive from the old parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var lossyScale = LossyScale;

        if (Parent is null)
            gameObject.Scene.RemoveRoot(gameObject);
        else
            Parent._children.Remove(this);

        Parent = parent;
        if (parent is null)
            gameObject.Scene.AddRoot(gameObject);
        else
        {
            parent._children.Add(this);
            gameObject.MoveToScene(parent.gameObject.Scene);
        }

        if (worldPositionStays)
        {
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Inverse(parent.Rotation) * worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world 6 under a parent of 2 becomes 3. An axis
            // where the parent is 0 keeps the world figure, avoiding a division by zero.
            _localScale = new Vector3(
                parentScale.X == 0 ? lossyScale.X : lossyScale.X / parentScale.X,
                parentScale.Y == 0 ? lossyScale.Y : lossyScale.Y / parentScale.Y,
                parentScale.Z == 0 ? lossyScale.Z : lossyScale.Z / parentScale.Z);
        }
        // Needed even when the local values stay, because the cached world pose still belongs to
        // the old parent.
        MarkDirty();
        gameObject.RefreshActiveInHierarchy();
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a path of names separated by '/', inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        // Each name is matched against direct children only, and the first match is final: if two
        // children are called Arm and only the second holds Hand, "Arm/Hand" gives null.
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in node._children)
                if (child.gameObject.Name == name) { next = child; break; }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>This object or the first below it, depth first, with the name; inactive ones included.</summary>
    public GameObject? FindInHierarchy(string name)
    {
        if (gameObject.Name == name)
            return gameObject;
        foreach (var child in _children)
            if (child.FindInHierarchy(name) is { } found)
                return found;
        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Rotation only: unlike TransformPoint, neither scale nor position affects the result, so the
    /// length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves along the transform's own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += TransformDirection(localOffset);

    /// <summary>Turns by Euler angles about the transform's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Euler.ToQuaternion(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target at the object's own position gives no direction, so the rotation is left alone;
        // LookRotation would return identity and reset it.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = LookRotation(direction, worldUp);
    }

    /// <summary>The rotation whose forward (+Z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Up is parallel to forward or zero, so another reference is needed: world Y, or X when
        // forward is nearly vertical. For forward (0, 1, 0), right becomes (0, 0, 1).
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The axes are rows because vectors multiply from the left: +Z picks out the third row,
        // forward.
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    private void MarkDirty()
    {
        // Stopping here relies on a dirty node having only dirty descendants. Refresh keeps that
        // true by cleaning the parent before the child. It also means several writes between two
        // reads raise Changes once.
        if (_worldDirty)
            return;
        _worldDirty = true;
        Changes++;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty)
            return;
        // Row vectors apply the leftmost matrix first: scale, rotation, translation, then the
        // parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            // Quaternions compose the other way round: the right-hand factor, the local turn,
            // applies first. Normalizing keeps rounding errors from building up down a deep chain.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
