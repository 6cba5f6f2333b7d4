using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Results;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>What the course pieces are wired to: the race's controllers, the craft, and the HUD parts the pieces show.</summary>
public sealed class RaceContext
{
    public required ArtCache Art { get; init; }

    public required GamePlayScript Controller { get; init; }

    public required GameOverScript Result { get; init; }

    public required player Craft { get; init; }

    public required SoundManagerScript Sound { get; init; }

    /// <summary>The HUD jump button a ramp offers.</summary>
    public required GameObject JumpButton { get; init; }

    /// <summary>The HUD panel of the speed-up gauge, which a speed-up pickup shows.</summary>
    public required GameObject SpeedPanel { get; init; }

    /// <summary>The ring round the speed-up gauge that a taken speed-up fills.</summary>
    public required PowerUpFillAmount SpeedFill { get; init; }

    /// <summary>The path followers that carry the shown course's rivals' targets, filled as the course puts them out.</summary>
    public List<PathFollower> RivalPaces { get; } = [];
}
