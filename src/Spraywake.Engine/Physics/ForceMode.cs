namespace Spraywake.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over one fixed step: mass and step length both count.</summary>
    Force,

    /// <summary>Metres per second squared, over one fixed step: mass does not count.</summary>
    Acceleration,

    /// <summary>Newton-seconds, at once: mass counts.</summary>
    Impulse,

    /// <summary>Metres per second, at once: mass does not count.</summary>
    VelocityChange,
}
