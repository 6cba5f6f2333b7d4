namespace Spraywake.Engine.Scheduling;

/// <summary>The per-frame and physics callbacks a component type overrides.</summary>
[Flags]
internal enum CallbackSet
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    CollisionEnter = 64,
}
