/*
 * Pins down the transform maths and hierarchy rules: world and local poses through a parent,
 * reparenting, Euler angles, axis directions, LookAt and the two name searches. Objects are made
 * in the active scene of a runtime that belongs to the test instance, and many cases hang them
 * under the same turned and scaled parent so that rotation, scale and offset all count. Results
 * that went through float arithmetic are compared by tolerance, while values that must stay
 * untouched are compared exactly.
 */
using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.SceneGraph;

public sealed class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the objects of
    /// another, and Dispose ends the runtime after each.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { LogToConsole = false });

    public void Dispose() => _runtime.Dispose();

    private Transform Create(string name, Transform? parent = null) =>
        _runtime.Scenes.ActiveScene.CreateGameObject(name, parent).Transform;

    /// <summary>At (1, 2, 3), turned a quarter to the right, twice as large.</summary>
    private Transform TurnedParent()
    {
        var parent = Create("parent");
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        return parent;
    }

    [Fact]
    public void Positions_pass_through_a_rotated_scaled_parent_both_ways_and_follow_it()
    {
        var parent = TurnedParent();
        var child = Create("child", parent);
        var grandchild = Create("grandchild", child);
        // Traced: (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved by (1, 2, 3) to
        // (1, 2, 1). The grandchild adds (0, 0, 1), which becomes (2, 0, 0), and so lands at (3,
        // 2, 1).
        child.LocalPosition = new Vector3(1, 0, 0);
        grandchild.LocalPosition = new Vector3(0, 0, 1);

        // The parent's +X points to world -Z and its +Z to world +X, each two units long.
        Near.Equal(new Vector3(1, 2, 1), child.Position);
        Near.Equal(new Vector3(3, 2, 1), grandchild.Position);

        // Setting the world position runs the same steps backwards: the offset (0, 0, 2) from the
        // parent turns back to (-2, 0, 0) and halves to (-1, 0, 0).
        child.Position = new Vector3(1, 2, 5);
        Near.Equal(new Vector3(-1, 0, 0), child.LocalPosition);
        Near.Equal(child.Position, parent.TransformPoint(child.LocalPosition));
        Near.Equal(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        // Moving the parent must not leave stale world positions below it. Half a turn maps the
        // child's scaled (-2, 0, 0) to (2, 0, 0), which puts it at (3, 2, 3).
        parent.EulerAngles = new Vector3(0, 180, 0);
        Near.Equal(new Vector3(3, 2, 3), child.Position);
        parent.Position = Vector3.Zero;
        Near.Equal(new Vector3(2, 0, 0), child.Position);
        Near.Equal(new Vector3(2, 0, -2), grandchild.Position);
    }

    [Fact]
    public void A_childs_own_rotation_applies_before_its_parents()
    {
        var parent = TurnedParent();
        var child = Create("child", parent);
        // The order shows in the result: pitching first sends forward to -Y, which the parent's
        // yaw leaves alone. With the yaw first, forward would end up at +X.
        child.LocalEulerAngles = new Vector3(90, 0, 0);

        Near.Equal(-Vector3.UnitY, child.Forward);
        Near.Equal(-Vector3.UnitZ, child.Right);
        Near.Equal(Vector3.UnitX, child.Up);

        // A world rotation of identity forces the local one to cancel the parent's yaw of 90,
        // hence -90.
        child.Rotation = Quaternion.Identity;
        Near.SameAngles(new Vector3(0, -90, 0), child.LocalEulerAngles);
        Near.SameAngles(Vector3.Zero, child.EulerAngles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        var parent = TurnedParent();
        var obj = Create("obj");
        obj.Position = new Vector3(5, 0, 0);
        obj.EulerAngles = new Vector3(0, 30, 0);
        // Both poses are captured before the move, since reparenting changes one of them in either
        // mode.
        var world = (obj.Position, obj.Forward, obj.LossyScale);
        var local = (obj.LocalPosition, obj.LocalRotation, obj.LocalScale);

        obj.SetParent(parent, worldPositionStays);

        Assert.Same(parent, obj.Parent);
        Assert.DoesNotContain(obj.gameObject, _runtime.Scenes.ActiveScene.RootObjects);
        if (worldPositionStays)
        {
            Near.Equal(world.Position, obj.Position);
            Near.Equal(world.Forward, obj.Forward);
            Near.Equal(world.LossyScale, obj.LossyScale);
        }
        else
        {
            // Exact equality is meant here: in this mode the local values are to be left as they
            // are, not recomputed. The world position then becomes (1, 2, -7), from (5, 0, 0)
            // doubled, turned and shifted.
            Assert.Equal(local, (obj.LocalPosition, obj.LocalRotation, obj.LocalScale));
            Near.Equal(parent.TransformPoint(local.LocalPosition), obj.Position);
            Near.Equal(new Vector3(2), obj.LossyScale);
        }

        var before = obj.Position;
        // Without the second argument the world position is kept, whichever mode was used to
        // attach the object.
        obj.SetParent(null);
        Near.Equal(before, obj.Position);
        Assert.Contains(obj.gameObject, _runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var top = Create("top");
        var middle = Create("middle", top);
        var bottom = Create("bottom", middle);

        // Covers a descendant two levels down and the object itself; either would close a loop in
        // the hierarchy.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(bottom));
        Assert.Throws<InvalidOperationException>(() => top.SetParent(top));
        // A refused call must leave the links as they were.
        Assert.Same(middle, bottom.Parent);
        Assert.Null(top.Parent);
    }

    /// <summary>
    /// The rows cover wrapping, as 400 reads 40 and -20 reads 340, and spellings that come back
    /// changed. A pitch of 120 passes straight down and reads as 60 with yaw and roll turned by
    /// 180. At a pitch of 90 yaw and roll share one axis, and the row expects the whole turn in
    /// yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(0, 190, 0, 0, 190, 0)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(-30, 0, 0, 330, 0, 0)]
    [InlineData(10, 400, -20, 10, 40, 340)]
    [InlineData(-45, 200, 300, 315, 200, 300)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float readX, float readY, float readZ)
    {
        var obj = Create("obj");

        obj.LocalEulerAngles = new Vector3(x, y, z);

        var read = obj.LocalEulerAngles;
        // The range needs its own check because SameAngles works modulo 360 and would accept -90
        // for 270, or 360 for 0.
        Assert.All([read.X, read.Y, read.Z], angle => Assert.InRange(angle, 0f, 360f - 1e-4f));
        Near.SameAngles(new Vector3(readX, readY, readZ), read);
        // Whatever the spelling, it is the same rotation.
        Near.SameRotation(Euler.ToQuaternion(x, y, z), Euler.ToQuaternion(read));
    }

    // Degrees (x, y, z), then forward, right and up in the world.
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 0, -1, 0, 1, 0)]
    [InlineData(0, -90, 0, -1, 0, 0, 0, 0, 1, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1, -1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0, 1, 0, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 0, 0, 1, 0, 1, 0, -1, 0, 0)]
    [InlineData(90, 90, 0, 0, -1, 0, 0, 0, -1, 1, 0, 0)]
    public void Own_axes_follow_the_left_handed_convention(
        float x, float y, float z, float fx, float fy, float fz, float rx, float ry, float rz, float ux, float uy, float uz)
    {
        var obj = Create("obj");

        // Roll, pitch and yaw combine in a fixed order. For (90, 90, 0) the pitch sends forward to
        // -Y and up to +Z, then the yaw turns up to +X and right to -Z.
        obj.EulerAngles = new Vector3(x, y, z);

        Near.Equal(new Vector3(fx, fy, fz), obj.Forward);
        Near.Equal(new Vector3(rx, ry, rz), obj.Right);
        Near.Equal(new Vector3(ux, uy, uz), obj.Up);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept_upward()
    {
        var obj = Create("obj");
        obj.Position = new Vector3(0, 1, 0);

        obj.LookAt(new Vector3(3, 1, 0));
        Near.Equal(Vector3.UnitX, obj.Forward);
        Near.Equal(Vector3.UnitY, obj.Up);
        Near.SameAngles(new Vector3(0, 90, 0), obj.EulerAngles);

        // The offset is (0, 5, 5), so forward rises by 45 degrees; positive pitch tips down, hence
        // -45. The yaw of 90 from the first call must be gone, not added to.
        obj.LookAt(new Vector3(0, 6, 5));
        Near.Equal(Vector3.Normalize(new Vector3(0, 1, 1)), obj.Forward);
        Near.SameAngles(new Vector3(-45, 0, 0), obj.EulerAngles);
        Assert.True(obj.Up.Y > 0);
    }

    [Theory]
    [InlineData("hull", "hull")]
    [InlineData("hull/seat", "seat")]
    [InlineData("hull/seat/rider", "rider")]
    [InlineData("seat", null)]
    [InlineData("hull/nothing", null)]
    [InlineData("stowed", "stowed")]
    public void Find_follows_a_path_of_child_names_inactive_ones_included(string path, string? found)
    {
        var boat = Create("boat");
        var hull = Create("hull", boat);
        Create("rider", Create("seat", hull));
        Create("stowed", boat).gameObject.SetActive(false);

        // A path starts at the direct children, so "seat" alone finds nothing although it exists
        // below "hull".
        Assert.Equal(found, boat.Find(path)?.gameObject.Name);
    }

    [Theory]
    [InlineData("boat", "boat")]
    [InlineData("rider", "seat")]
    [InlineData("lamp", "stowed")]
    [InlineData("hull/seat", null)]
    [InlineData("anchor", null)]
    public void FindInHierarchy_searches_the_object_and_everything_below_it_hidden_ones_included(string name, string? parent)
    {
        var boat = Create("boat");
        Create("rider", Create("seat", Create("hull", boat)));
        var stowed = Create("stowed", boat);
        Create("lamp", stowed);
        stowed.gameObject.SetActive(false);

        // Matches a single name at any depth, the starting object included; "hull/seat" is taken
        // as a name here, not a path, and finds nothing.
        var found = boat.FindInHierarchy(name);
        Assert.Equal(parent is null ? null : name, found?.Name);
        // The boat is a root without a parent, so its row's parent value only marks that something
        // is found.
        if (found is not null && found.Name != "boat")
            Assert.Equal(parent, found.Transform.Parent?.gameObject.Name);
    }
}
