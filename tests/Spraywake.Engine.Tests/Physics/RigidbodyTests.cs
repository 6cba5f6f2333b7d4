/*
 * Checks how a rigidbody responds to drag, gravity, forces, kinematic motion and colliders on
 * child objects. Bodies start out floating, so the settings and pushes of each test account for
 * the motion. Expected values rest on a fixed step of 0.02 seconds, with loading the scene already
 * taking one step, which is why 49 further frames make one second.
 */
using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using static Spraywake.Engine.Tests.Physics.PhysicsScene;

namespace Spraywake.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// What is left of a speed after one second under a drag of 1 and of 3: about 0.368 and 0.050.
    /// </summary>
    private static readonly float E1 = MathF.Exp(-1f), E3 = MathF.Exp(-3f);

    // One second of flight from a velocity of (2, 0, 2); a yaw of 90° turns the body's own X onto world −Z.
    public static TheoryData<string, float, Vector3, float, float, Vector3> Flights => new()
    {
        { "no drag, no gravity", 0f, Vector3.Zero, 0f, 0f, new Vector3(2, 0, 2) },
        { "drag on every axis", 1f, Vector3.Zero, 0f, 0f, new Vector3(2 * E1, 0, 2 * E1) },
        { "sideways drag, facing +Z", 0f, new Vector3(3, 0, 0), 0f, 0f, new Vector3(2 * E3, 0, 2) },
        { "sideways drag, turned to face +X", 0f, new Vector3(3, 0, 0), 90f, 0f, new Vector3(2, 0, 2 * E3) },
        { "drag and sideways drag add up", 1f, new Vector3(2, 0, 0), 0f, 0f, new Vector3(2 * E3, 0, 2 * E1) },
        { "half gravity", 0f, Vector3.Zero, 0f, 0.5f, new Vector3(2, -4.905f, 2) },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Drag_and_gravity_shape_the_velocity(string name, float drag, Vector3 axisDrag, float yaw, float gravityScale, Vector3 expected)
    {
        Rigidbody body = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            var obj = Box(scene, "craft", Vector3.Zero);
            obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
            body = Floating(obj, new Vector3(2, 0, 2));
            body.Drag = drag;
            body.AxisDrag = axisDrag;
            // Floating has switched gravity off, so it must come back on for the row that tests
            // it.
            body.UseGravity = gravityScale != 0f;
            body.GravityScale = gravityScale;
            // A body that turned would carry its sideways axis with it and change which world
            // direction the axis drag slows.
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        });

        host.RunFrames(49); // with the load frame's step, fifty: one second

        // The tolerance tells true decay from a plain cut per step: fifty cuts of 2% leave 0.728
        // of a speed of 2, against 0.736 here.
        Assert.True(new Vector3Comparer(0.005f).Equals(expected, body.Velocity), $"{name}: expected {expected}, got {body.Velocity}");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_weigh_mass_and_step_as_named(ForceMode mode, float expectedSpeed)
    {
        Rigidbody body = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            body = Floating(Box(scene, "crate", Vector3.Zero));
            body.Mass = 2f;
        });

        body.AddForce(new Vector3(10, 0, 0), mode);
        host.Frame();
        // A second step shows that the push is spent once; if it were applied again the speeds
        // would double.
        host.Frame();

        Assert.Equal(expectedSpeed, body.Velocity.X, 0.0001f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_dynamic_one_and_lands_on_its_targets()
    {
        Rigidbody pusher = null!, crate = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            var plough = Box(scene, "plough", Vector3.Zero);
            pusher = Floating(plough);
            pusher.IsKinematic = true;
            plough.AddComponent<Driver>().StepOffset = new Vector3(0.05f, 0, 0);
            // The two boxes start with a gap of 0.5, which the plough closes in ten steps, leaving
            // forty to push.
            crate = Floating(Box(scene, "crate", new Vector3(1.5f, 0, 0)));
        });

        host.RunFrames(49);

        // 2.5 m/s for fifty steps, the load frame's included.
        Assert.Equal(2.5f, pusher.transform.Position.X, 0.01f);
        // The body and its transform must agree exactly after the steps.
        Assert.Equal(pusher.transform.Position, pusher.Position);
        // Two unit boxes that touch have their centres 1 apart, so 0.95 allows a slight overlap.
        Assert.True(crate.transform.Position.X > pusher.transform.Position.X + 0.95f, $"crate at {crate.transform.Position}, plough at {pusher.transform.Position}");
        Assert.True(crate.Velocity.X > 2f, $"crate velocity {crate.Velocity}");
    }

    [Fact]
    public void Colliders_on_children_join_the_body_with_their_pose_and_scale_and_follow_a_teleport()
    {
        Rigidbody body = null!;
        Collider hull = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            var craft = scene.CreateGameObject("craft");
            craft.Transform.EulerAngles = new Vector3(0, 90, 0);
            craft.Transform.LocalScale = new Vector3(1, 2, 1);
            // The child's own collider is in place before the body arrives and must move over to it.
            hull = Box(scene, "hull", new Vector3(0, 0, 2), parent: craft.Transform).GetComponent<BoxCollider>()!;
            body = Floating(craft);
        });
        var physics = host.Runtime.Physics;

        // The collider knows its body and the body lists the collider, and both links must hold.
        Assert.Same(body, hull.AttachedRigidbody);
        Assert.Equal([hull], body.Colliders);
        // Turned 90°, the child 2 m ahead sits at x = 2; scaled twice in height, its top is at y = 1.
        Assert.True(physics.Linecast(new Vector3(2, 5, 0), new Vector3(2, -5, 0), out var hit));
        Assert.Same(hull, hit.collider);
        Assert.Equal(4f, hit.Distance, 0.001f);

        body.transform.Position = new Vector3(0, 0, 10);
        // The teleport is written to the transform, and this frame gives the physics a step to
        // take it up before the next casts.
        host.Frame();

        // The old place must be empty as well as the new one filled, or the collider would have
        // been left behind.
        Assert.False(physics.Linecast(new Vector3(2, 5, 0), new Vector3(2, -5, 0), out _));
        Assert.True(physics.Linecast(new Vector3(2, 5, 10), new Vector3(2, -5, 10), out hit));
        Assert.Same(hull, hit.collider);
        Assert.Equal(new Vector3(0, 0, 10), body.Position);
    }
}
