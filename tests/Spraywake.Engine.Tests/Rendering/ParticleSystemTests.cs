/*
 * Checks particle emission, motion, looks, seeding and allocation, and the steady turning of
 * ContinuousRotation, by running a headless host for a known number of 0.02 s frames and comparing
 * with values worked out by hand. The particle tests get their system from Emitter, which keeps it
 * disabled while the scene is set up. The caller owns the returned host and must dispose it.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>An emitter that starts playing after the scene's first frame, so frames counted from here are its own.</summary>
    private static (HeadlessHost Host, ParticleSystem System) Emitter(Action<ParticleSystem> setUp, Vector3? eulerAngles = null)
    {
        ParticleSystem system = null!;
        var host = HostFixture.WithScene(scene =>
        {
            var obj = scene.CreateGameObject("Spray");
            obj.Transform.Position = new Vector3(0f, 10f, 0f);
            obj.Transform.EulerAngles = eulerAngles ?? Vector3.Zero;
            system = obj.AddComponent<ParticleSystem>();
            // Turned off before the test's settings are applied, so nothing is emitted until it is
            // enabled below.
            system.Enabled = false;
            setUp(system);
        });
        system.Enabled = true;
        return (host, system);
    }

    [Fact]
    public void It_emits_at_its_rate_and_each_particle_lives_its_lifetime()
    {
        // One particle per 0.02 s frame, each living 0.5 s: 25 alive once it has filled up.
        var (host, system) = Emitter(s => { s.EmissionRate = 50f; s.Lifetime = 0.5f; s.Burst = 4; });
        using var _ = host;
        host.RunFrames(10);
        // The burst of 4 plus one particle a frame; after 0.2 s none has reached its 0.5 s
        // lifetime.
        Assert.Equal(4 + 10, system.ParticleCount);

        host.RunFrames(40);
        // After 1 s the burst is long dead, and 50 a second times 0.5 s leaves 25.
        Assert.Equal(25, system.ParticleCount);
        foreach (var particle in system.Particles)
            Assert.InRange(particle.Age, 0f, 0.5f);

        // Stopping ends emission but lets live particles finish. The youngest outlasts 24 frames
        // (0.48 s) and is gone at the 25th.
        system.Stop();
        host.RunFrames(24);
        Assert.True(system.ParticleCount > 0);
        host.RunFrames(1);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_system_with_a_duration_stops_emitting_by_itself()
    {
        var (host, system) = Emitter(s => { s.EmissionRate = 50f; s.Lifetime = 10f; s.Duration = 0.2f; });
        using var _ = host;
        host.RunFrames(30);
        Assert.False(system.IsPlaying);
        // 50 a second for 0.2 s gives 10, and the 10 s lifetime keeps them all alive through the
        // 0.6 s run.
        Assert.Equal(10, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.Local)]
    [InlineData(ParticleSpace.World)]
    public void The_constant_force_bends_the_particles_down_in_the_world(ParticleSpace space)
    {
        // The emitter is rolled a quarter turn, so "down" in its own frame is not world down.
        var (host, system) = Emitter(s =>
        {
            s.SimulationSpace = space;
            // Without spread, particles leave along the emitter's forward axis. The roll is about
            // that same axis, so world Z keeps the start speed of 5 and X stays 0.
            s.SpreadAngle = 0f;
            s.StartSpeed = 5f;
            s.Lifetime = 5f;
            s.ConstantForce = new Vector3(0f, -5f, 0f);
        }, eulerAngles: new Vector3(0f, 0f, 90f));
        using var _ = host;
        host.RunFrames(25);

        var emitter = system.transform;
        foreach (var particle in system.Particles)
        {
            // Local particles hold their velocity in the emitter's frame, so it is turned into the
            // world before comparing.
            var velocity = space == ParticleSpace.Local ? emitter.TransformDirection(particle.Velocity) : particle.Velocity;
            Assert.Equal(-5f * particle.Age, velocity.Y, 3);
            Assert.Equal(5f, velocity.Z, 3);
            Assert.Equal(0f, velocity.X, 3);
        }
        var oldest = system.Particles[0];
        var world = space == ParticleSpace.Local ? emitter.TransformPoint(oldest.Position) : oldest.Position;
        // Fallen by about a·t²/2 below the emitter (a step's worth more, from the frame steps).
        float drop = 10f - world.Y;
        // For an age of 0.5 s the bounds are 0.625 and 0.65. The upper one is the sum when each
        // step moves by the already updated velocity, plus a little for rounding.
        Assert.InRange(drop, 2.5f * oldest.Age * oldest.Age, 2.5f * oldest.Age * (oldest.Age + 0.02f) + 1e-4f);
        // Guards against passing on a newborn particle, which has hardly fallen.
        Assert.True(oldest.Age > 0.3f);
    }

    [Fact]
    public void Size_and_colour_follow_each_particles_age()
    {
        var (host, system) = Emitter(s =>
        {
            s.EmissionRate = 0f;
            s.Burst = 1;
            s.Lifetime = 1f;
            s.StartSize = 0.2f;
            s.EndSizeScale = 3f;
            s.ColorOverLife = new ColorGradient(Color.White, Color.Red, 0.25f, Color.Black);
        });
        using var _ = host;
        host.RunFrames(25); // half its life
        var particle = system.Particles[0];
        Assert.Equal(0.5f, particle.Age, 4);
        // Halfway through life the scale is midway between 1 and 3, so 0.2 becomes 0.4.
        Assert.Equal(0.4f, particle.Size, 3);
        // Red sits at 0.25 and black at 1, so age 0.5 is a third of the way between them and
        // leaves two thirds of the red.
        Assert.Equal(2f / 3f, particle.Color.R, 3);
        Assert.Equal(0f, particle.Color.G, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        static Vector3[] Run(int seed)
        {
            var (host, system) = Emitter(s => { s.Seed = seed; s.SpreadAngle = 40f; s.EmissionRate = 30f; });
            using var _ = host;
            host.RunFrames(30);
            // The positions are copied out before the host is disposed on return.
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Frames_allocate_nothing_once_warmed_up()
    {
        var (host, system) = Emitter(s =>
        {
            s.MaxParticles = 64;
            s.EmissionRate = 200f; // more than fit: full array, constant turnover
            s.Lifetime = 0.3f;
            // Gravity, force and gradient are switched on so that their work is measured too.
            s.GravityModifier = 1f;
            s.ConstantForce = new Vector3(1f, 0f, 0f);
            s.ColorOverLife = new ColorGradient(Color.White, Color.Blue);
        });
        using var _ = host;
        // 1.2 s is four lifetimes, so one-time allocations are over before measuring starts.
        host.RunFrames(60);

        Assert.Equal(0, Allocation.LeastBytes(() => host.RunFrames(100)));
        // Shows that the measured frames had particles to work on.
        Assert.Equal(64, system.ParticleCount);
    }

    /// <summary>
    /// Each row makes a quarter turn from forward +Z: 90° about Y gives +X, -180° a second for half
    /// a second gives -X, and -90° about X gives +Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 90f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, -180f, 0.5f, -1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -45f, 2f, 0f, 1f, 0f)]
    public void Continuous_rotation_turns_at_its_rate_about_its_own_axis(
        float ax, float ay, float az, float degreesPerSecond, double seconds, float fx, float fy, float fz)
    {
        ContinuousRotation spinner = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            var coin = scene.CreateGameObject("Coin");
            spinner = coin.AddComponent<ContinuousRotation>();
            spinner.Axis = new Vector3(ax, ay, az);
            spinner.DegreesPerSecond = degreesPerSecond;
            // Off until the scene is set up, since one extra frame at 90° a second adds 1.8° and
            // moves Z by about 0.03, too much for three decimals.
            spinner.Enabled = false;
        });
        spinner.Enabled = true;
        host.RunSeconds(seconds);

        var forward = spinner.transform.Forward;
        Assert.Equal(fx, forward.X, 3);
        Assert.Equal(fy, forward.Y, 3);
        Assert.Equal(fz, forward.Z, 3);
    }
}
