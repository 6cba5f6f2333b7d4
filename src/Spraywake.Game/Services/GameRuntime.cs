using Spraywake.Engine;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Services;

/// <summary>
/// The runtime the game's class-wide services reach when no scene object asks on their behalf:
/// the ad facade, the single-instance components and the store links. Whoever starts the game
/// sets it once, before the first scene loads.
/// </summary>
public static class GameRuntime
{
    private static Runtime? _current;

    public static Runtime Current
    {
        get => _current ?? throw new InvalidOperationException("No runtime is attached to the game: set GameRuntime.Current when the game starts.");
        set => _current = value;
    }

    /// <summary>A component that still lives in the attached runtime; one left behind by an earlier runtime does not count.</summary>
    internal static bool IsLive(Component? component) =>
        component is { IsDestroyed: false } && _current is not null && component.Runtime == _current;
}
