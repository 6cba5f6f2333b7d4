using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Rendering;

/// <summary>
/// A point emitter of small billboards (spray, splashes, sparkles). It simulates its particles
/// on scaled time into a fixed array and only exposes them; the desktop renderer draws them.
/// Particles leave along the emitter's forward axis (+Z), spread inside a cone.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float GravityY = -9.81f;
    private const float DegToRad = MathF.PI / 180f;

    private Particle[] _particles = new Particle[200];
    private int _count;
    private double _emissionDebt;
    private float _playTime;
    private ParticleRandom _random = new(1);

    /// <summary>Capacity of the particle array; emissions beyond it are dropped. Changing it reallocates.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int capacity = Math.Max(0, value);
            if (capacity == _particles.Length)
                return;
            Array.Resize(ref _particles, capacity);
            _count = Math.Min(_count, capacity);
        }
    }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles let go at once when the system starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>; infinite emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    public float StartSpeed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the emission cone around the forward axis; 0 is a straight jet.</summary>
    public float SpreadAngle { get; set; } = 15f;

    public float StartSize { get; set; } = 0.2f;

    /// <summary>Size at the end of life as a multiple of the start size, reached linearly.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Constant(Color.White);

    /// <summary>Share of the world's gravity (9.81 down) acting on the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>A world-space acceleration on every particle, in units per second squared.</summary>
    public Vector3 ConstantForce { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Starts playing whenever the component is enabled or its object shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seed of the random spread; each <see cref="Play"/> starts its sequence over.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>True while emitting; particles already out live on after it turns false.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting (with the burst) unless already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        _playTime = 0f;
        _emissionDebt = 0;
        _random = new ParticleRandom(Seed);
        Emit(Burst);
    }

    /// <summary>Stops emitting; the particles out finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    /// <summary>Lets go of up to <paramref name="count"/> particles now, as far as capacity allows.</summary>
    public void Emit(int count)
    {
        var rotation = SimulationSpace == ParticleSpace.World ? transform.Rotation : Quaternion.Identity;
        var origin = SimulationSpace == ParticleSpace.World ? transform.Position : Vector3.Zero;
        float cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * DegToRad);
        var start = ColorOverLife.Evaluate(0f);
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            // Uniform over the cone's cap: cos(theta) uniform in [cos(spread), 1].
            float cosTheta = 1f - _random.NextFloat() * (1f - cosSpread);
            float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
            float phi = _random.NextFloat() * 2f * MathF.PI;
            var direction = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(direction, rotation) * StartSpeed,
                Size = StartSize,
                Color = start,
            };
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.Rendering.ParticleSystems.Join(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        Runtime.Rendering.ParticleSystems.Leave(this);
        Stop();
        Clear();
    }

    protected internal override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0f)
            return;
        Simulate(dt);
        if (IsPlaying)
            EmitOverTime(dt);
    }

    private void Simulate(float dt)
    {
        var acceleration = ConstantForce + new Vector3(0f, GravityY * GravityModifier, 0f);
        if (SimulationSpace == ParticleSpace.Local)
            acceleration = transform.InverseTransformDirection(acceleration);
        float lifetime = MathF.Max(Lifetime, 1e-4f);
        float endScale = EndSizeScale;
        var gradient = ColorOverLife;
        for (int i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            if (particle.Age >= lifetime)
            {
                // Keep the live ones packed: the last takes this slot and is looked at next.
                _particles[i--] = _particles[--_count];
                continue;
            }
            particle.Velocity += acceleration * dt;
            particle.Position += particle.Velocity * dt;
            float life = particle.Age / lifetime;
            particle.Size = StartSize * (1f + (endScale - 1f) * life);
            particle.Color = gradient.Evaluate(life);
        }
    }

    private void EmitOverTime(float dt)
    {
        float emitting = MathF.Min(dt, Duration - _playTime);
        _playTime += dt;
        if (emitting > 0f)
        {
            _emissionDebt += EmissionRate * emitting;
            int due = (int)_emissionDebt;
            _emissionDebt -= due;
            Emit(due);
        }
        if (_playTime >= Duration)
            IsPlaying = false;
    }
}
