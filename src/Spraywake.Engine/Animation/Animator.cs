using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Animation;

/// <summary>
/// A figure's animation controller: one named state playing at a time and a set of named
/// boolean flags. It moves nothing itself; a <see cref="PoseDriver"/> reads it and poses the parts.
/// </summary>
public sealed class Animator : Component
{
    // Room for a figure's few flags from the start, so the first one set mid-race builds no table.
    private readonly Dictionary<string, bool> _flags = new(4, StringComparer.Ordinal);

    /// <summary>The state playing; empty until the first <see cref="Play"/>.</summary>
    public string StateName { get; private set; } = "";

    /// <summary>Scaled seconds since the state began, times <see cref="Speed"/>; held while disabled.</summary>
    public float StateTime { get; private set; }

    /// <summary>How fast state time runs; 1 is real pace.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Switches to a state from its beginning. Playing the state that already plays changes
    /// nothing, so a caller may ask for it every frame.
    /// </summary>
    public void Play(string stateName)
    {
        if (string.Equals(stateName, StateName, StringComparison.Ordinal))
            return;
        StateName = stateName;
        StateTime = 0f;
    }

    public bool IsPlaying(string stateName) => string.Equals(stateName, StateName, StringComparison.Ordinal);

    public void SetBool(string name, bool value) => _flags[name] = value;

    /// <summary>A flag never set reads false.</summary>
    public bool GetBool(string name) => _flags.TryGetValue(name, out bool value) && value;

    protected internal override void Update() => StateTime += Runtime.Time.DeltaTime * Speed;
}
