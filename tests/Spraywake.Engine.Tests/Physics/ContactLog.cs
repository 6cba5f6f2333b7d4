/*
 * Records the trigger and collision callbacks an object receives, so tests can compare them as
 * text in order.
 */
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Physics;

/// <summary>Writes "object.Enter(other)" and the like into a shared journal; a hook lets a test act inside a callback.</summary>
internal sealed class ContactLog : Component
{
    /// <summary>
    /// Each log starts with its own list; assigning one list to several logs interleaves their
    /// events.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public List<Collision> Collisions { get; } = [];

    public Action<ContactLog, string>? OnEvent { get; set; }

    protected internal override void OnTriggerEnter(Collider other) => Note("Enter", other.gameObject.Name);
    protected internal override void OnTriggerStay(Collider other) => Note("Stay", other.gameObject.Name);
    protected internal override void OnTriggerExit(Collider other) => Note("Exit", other.gameObject.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        // Collisions are noted by the other object's tag, triggers by its name.
        Note("Collision", collision.gameObject.Tag);
    }

    private void Note(string kind, string other)
    {
        Journal.Add($"{gameObject.Name}.{kind}({other})");
        // The hook runs after the entry is written, so it can read it.
        OnEvent?.Invoke(this, kind);
    }
}
