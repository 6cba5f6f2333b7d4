/*
 * Lists the game's models as pairs of a display name and a delegate that builds the model under a
 * given parent, using the caller's art cache. Making the list builds no model: a piece's work
 * happens when its Build delegate is invoked. The rider and craft families take their counts from
 * the style lists, so a style added there appears here by itself, while rocks, islands and hills
 * have their counts written in the list.
 */
namespace Spraywake.Scenes.Art;

/// <summary>Every model of the game, in the order the gallery shows them.</summary>
public static class ArtCatalog
{
    /// <summary>
    /// The initialiser runs once, so later readers get the same list. Names count from 1 but
    /// builders take an index from 0: i = 0 gives "Craft 1" and builds index 0. Each delegate
    /// captures its own i, so it keeps that number however late it is called. A further rock,
    /// island or hill variant is not listed until its literal count is raised. Day and night looks
    /// are separate entries because the night flag is fixed when a model is built.
    /// </summary>
    public static IReadOnlyList<ArtPiece> All { get; } =
    [
        .. Enumerable.Range(0, CraftStyle.Player.Count).Select(i =>
            new ArtPiece($"Ridden craft {i + 1}", (art, parent) => RiddenCraft.Build(art, parent, i, i))),
        .. Enumerable.Range(0, CraftStyle.Rivals.Count).Select(i =>
            new ArtPiece($"Ridden rival {i + 1}", (art, parent) => RiddenCraft.BuildRival(art, parent, i))),
        .. Enumerable.Range(0, CraftStyle.Player.Count).Select(i =>
            new ArtPiece($"Craft {i + 1}", (art, parent) => CraftModels.Build(art, parent, i))),
        .. Enumerable.Range(0, CraftStyle.Rivals.Count).Select(i =>
            new ArtPiece($"Rival craft {i + 1}", (art, parent) => CraftModels.BuildRival(art, parent, i))),
        .. Enumerable.Range(0, RiderStyle.Player.Count).Select(i =>
            new ArtPiece($"Rider {i + 1}", (art, parent) => RiderModels.Build(art, parent, i))),
        .. Enumerable.Range(0, RiderStyle.Rivals.Count).Select(i =>
            new ArtPiece($"Rival rider {i + 1}", (art, parent) => RiderModels.BuildRival(art, parent, i))),
        new("Pace boat", PaceBoatModel.Build),
        new("Checkpoint", (art, parent) => CheckpointModels.Build(art, parent, night: false)),
        new("Night checkpoint", (art, parent) => CheckpointModels.Build(art, parent, night: true)),
        new("Coin", (art, parent) => CoinModels.Coin(art, parent, night: false)),
        new("Night coin", (art, parent) => CoinModels.Coin(art, parent, night: true)),
        new("Sparkle", CoinModels.Sparkle),
        new("Ramp", RampModel.Build),
        new("Speed up", PickupModels.SpeedUp),
        new("Reverse control", PickupModels.ReverseControl),
        new("Buoy", (art, parent) => HazardModels.Buoy(art, parent, night: false)),
        new("Night buoy", (art, parent) => HazardModels.Buoy(art, parent, night: true)),
        new("Barrel", HazardModels.Barrel),
        .. Enumerable.Range(0, 3).Select(i => new ArtPiece($"Rocks {i + 1}", (art, parent) => HazardModels.Rocks(art, parent, i))),
        new("Finish gate", FinishGateModel.Build),
        new("Crowd stand", CrowdStandModel.Build),
        .. Enumerable.Range(0, 2).Select(i => new ArtPiece($"Island {i + 1}", (art, parent) => ShoreModels.Island(art, parent, i))),
        new("Palm tree", ShoreModels.PalmTree),
        new("Beach rocks", ShoreModels.BeachRocks),
        .. Enumerable.Range(0, 2).Select(i => new ArtPiece($"Hill {i + 1}", (art, parent) => ShoreModels.Hill(art, parent, i))),
        new("Hut", ShoreModels.Hut),
        new("Pier", HarbourModels.Pier),
        new("Boathouse", HarbourModels.Boathouse),
        new("Lighthouse", (art, parent) => HarbourModels.Lighthouse(art, parent, night: false)),
        new("Night lighthouse", (art, parent) => HarbourModels.Lighthouse(art, parent, night: true)),
        new("Showcase stand", HarbourModels.ShowcaseStand),
    ];
}
