/*
 * Checks how a navigation agent moves over open water: chasing, turning, braking, steering round
 * an obstacle, and stopping and resuming. The tests build their one-agent scene through Water,
 * which hands back the running host and the agent at the origin. They then set a destination, step
 * the host frame by frame or by seconds, and read position, velocity and remaining distance off
 * the agent. The two private components supply a moving target and a driver that keeps feeding its
 * position to the agent.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Navigation;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>Sets the agent's destination to the target every frame, as a rival chasing its lane marker does.</summary>
    private sealed class Chase : Component
    {
        public Transform? Target { get; set; }

        /// <summary>
        /// Needs a NavAgent on the same object, because the lookup is dereferenced without a check.
        /// With no target the agent keeps whatever destination it has.
        /// </summary>
        protected internal override void Update()
        {
            if (Target is not null)
                GetComponent<NavAgent>()!.Destination = Target.Position;
        }
    }

    /// <summary>Circles the origin at a steady pace.</summary>
    private sealed class Orbit : Component
    {
        public float Radius { get; set; } = 15f;

        public float Speed { get; set; } = 3f;

        private float _angle;

        protected internal override void Update()
        {
            // Speed over radius is the angular rate in radians: at the defaults 3 / 15 = 0.2
            // rad/s, so 8 seconds cover 1.6 rad, or 24 units of arc.
            _angle += Speed / Radius * Runtime.Time.DeltaTime;
            transform.Position = new Vector3(Radius * MathF.Sin(_angle), 0f, Radius * MathF.Cos(_angle));
        }
    }

    /// <summary>
    /// Runs setUp while the scene is being built, after the agent is added, so settings and extra
    /// objects are in place before the test's own frames. The caller owns the host and must dispose
    /// it.
    /// </summary>
    private static (HeadlessHost Host, NavAgent Agent) Water(Action<Spraywake.Engine.Scenes.Scene, NavAgent> setUp, float facingYaw = 0f)
    {
        NavAgent agent = null!;
        var host = HostFixture.WithScene(scene =>
        {
            var rival = scene.CreateGameObject("Rival");
            rival.Transform.EulerAngles = new Vector3(0f, facingYaw, 0f);
            agent = rival.AddComponent<NavAgent>();
            setUp(scene, agent);
        });
        return (host, agent);
    }

    /// <summary>
    /// Heading in degrees about the vertical axis: facing +Z gives 0, +X gives 90 and −X gives −90.
    /// It jumps between 180 and −180 when the agent faces straight back, so differences between two
    /// headings must be wrapped.
    /// </summary>
    private static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * 180f / MathF.PI;

    [Fact]
    public void It_catches_up_with_a_moving_target_and_keeps_with_it()
    {
        Transform target = null!;
        var (host, agent) = Water((scene, a) =>
        {
            a.Speed = 6f;
            a.Acceleration = 10f;
            // With a facing of 180° the agent starts turned away from where the orbit sets off, so
            // it must come about before it can catch up.
            a.AngularSpeed = 180f;
            target = scene.CreateGameObject("LaneMarker").AddComponent<Orbit>().transform;
            a.gameObject.AddComponent<Chase>().Target = target;
        }, facingYaw: 180f);
        using var _ = host;

        host.RunSeconds(8);
        float apart = Vector3.Distance(agent.transform.Position, target.Position);
        Assert.InRange(apart, 0f, 1f);
        Assert.InRange(agent.Velocity.Length(), 2f, 4f); // going along at the target's pace
        // One good sample could be luck while overshooting, so the gap is checked on each of
        // another hundred frames.
        for (int i = 0; i < 100; i++)
        {
            host.Frame();
            Assert.InRange(Vector3.Distance(agent.transform.Position, target.Position), 0f, 1f);
        }
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(360f)]
    public void It_never_turns_faster_than_its_angular_speed(float angularSpeed)
    {
        var (host, agent) = Water((_, a) => { a.AngularSpeed = angularSpeed; a.Speed = 5f; });
        using var _ = host;
        // The heading to this point is about 178°, short of 180°, so the shorter way round is
        // unambiguous.
        agent.Destination = new Vector3(1f, 0f, -30f); // nearly straight behind

        // The largest turn one frame allows, in degrees.
        float limit = angularSpeed * (float)host.FrameSeconds;
        float previous = Yaw(agent.transform);
        float turned = 0f;
        int frames = 0;
        // The dot product passes 0.9999 when the agent faces within about 0.8° of its destination.
        // The frame cap ends the loop if it does not get there, and the sums below then fail.
        while (Vector3.Dot(agent.transform.Forward, Vector3.Normalize(agent.Destination - agent.transform.Position)) < 0.9999f && frames < 500)
        {
            host.Frame();
            float yaw = Yaw(agent.transform);
            // Wraps the difference into −180 to 180: going from 179 to −179 gives −358, which
            // becomes 2 rather than a huge step.
            float step = MathF.Abs(MathF.IEEERemainder(yaw - previous, 360f));
            Assert.InRange(step, 0f, limit + 1e-3f);
            turned += step;
            previous = yaw;
            frames++;
        }
        Assert.InRange(turned, 170f, 190f);
        // An agent turning below its limit would need more frames for the same half turn, pushing
        // this product over 185.
        Assert.InRange(frames * limit, 170f, 185f); // it turned at its full rate
    }

    [Fact]
    public void It_brakes_to_a_halt_at_the_stopping_distance()
    {
        var (host, agent) = Water((_, a) => { a.StoppingDistance = 2f; a.Speed = 8f; a.Acceleration = 6f; });
        using var _ = host;
        agent.Destination = new Vector3(0f, 0f, 20f);
        // Read before a frame has run: the distance follows a new destination at once and is
        // measured to the destination itself, not to the stopping point.
        Assert.Equal(20f, agent.RemainingDistance, 3);

        host.RunSeconds(10);

        // The halt lies 2 units short of 20. Gaining and shedding a speed of 8 at 6 per second
        // squared takes about 5.3 units each, so full speed is reached well before braking.
        Assert.Equal(18f, agent.transform.Position.Z, 1);
        Assert.Equal(2f, agent.RemainingDistance, 1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void It_steers_round_an_obstacle_in_the_way()
    {
        Transform buoy = null!;
        var (host, agent) = Water((scene, a) =>
        {
            buoy = scene.CreateGameObject("Buoy").Transform;
            // The straight line to the destination passes 0.3 from the buoy's centre, well inside
            // its radius of 2, so going straight on would fail the clearance check.
            buoy.Position = new Vector3(0.3f, 0f, 10f);
            buoy.gameObject.AddComponent<NavObstacle>().Radius = 2f;
            a.Radius = 0.5f;
            a.Speed = 5f;
            a.AngularSpeed = 180f;
        });
        using var _ = host;
        agent.Destination = new Vector3(0f, 0f, 20f);

        float closest = float.PositiveInfinity;
        for (int i = 0; i < 400; i++)
        {
            host.Frame();
            // Clearance is measured on the water plane, leaving height out.
            var offset = agent.transform.Position - buoy.Position;
            closest = MathF.Min(closest, new Vector2(offset.X, offset.Z).Length());
        }
        // The two radii add up to 2.5. The lower bound tolerates 0.2 of overlap, and the upper one
        // rejects a needlessly wide detour.
        Assert.InRange(closest, 2f + 0.3f, 3f);
        Assert.InRange(agent.RemainingDistance, 0f, 0.05f);
    }

    [Fact]
    public void A_stopped_agent_brakes_and_keeps_its_destination()
    {
        var (host, agent) = Water((_, a) => { a.Speed = 5f; a.Acceleration = 10f; });
        using var _ = host;
        agent.Destination = new Vector3(0f, 0f, 100f);
        host.RunSeconds(1);
        // At 10 per second squared a speed of 5 is gone in half a second, so the following second
        // is enough to come to rest.
        agent.IsStopped = true;
        host.RunSeconds(1);
        var halted = agent.transform.Position;
        host.RunSeconds(1);

        Assert.Equal(halted, agent.transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // No destination is set again here, so moving on shows that the old one was kept.
        agent.IsStopped = false;
        host.RunSeconds(1);
        Assert.True(agent.transform.Position.Z > halted.Z + 2f);
    }
}
