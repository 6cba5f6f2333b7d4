namespace Spraywake.Engine.Rendering;

/// <summary>The frame particle positions are kept in.</summary>
public enum ParticleSpace
{
    /// <summary>Relative to the emitter: the particles travel with it.</summary>
    Local,
    /// <summary>In the world: particles stay where they were let go as the emitter moves on (a wake).</summary>
    World,
}
