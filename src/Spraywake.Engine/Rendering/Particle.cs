using System.Numerics;

namespace Spraywake.Engine.Rendering;

/// <summary>One live particle as the renderer draws it; positions are in the system's <see cref="ParticleSpace"/>.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    public float Size { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }
}
