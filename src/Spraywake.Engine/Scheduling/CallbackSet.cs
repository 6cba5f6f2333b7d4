namespace Spraywake.Engine.Scheduling;

/// <summary>The per-frame callbacks a component type overrides.</summary>
[Flags]
internal enum CallbackSet
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
