using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>A craft with its rider sitting on the seat anchor, as the race and the showcase show them.</summary>
public static class RiddenCraft
{
    public const string RiderName = "Rider";

    /// <summary>The player's craft and rider by index, 0 to 3 each; the rider object is renamed <see cref="RiderName"/>.</summary>
    public static GameObject Build(ArtCache art, Transform? parent, int craftIndex, int riderIndex) =>
        Build(art, parent, CraftStyle.Player[craftIndex], RiderStyle.Player[riderIndex]);

    /// <summary>A rival's craft with the rider in the same team colours.</summary>
    public static GameObject BuildRival(ArtCache art, Transform? parent, int rivalIndex) =>
        Build(art, parent, CraftStyle.Rivals[rivalIndex], RiderStyle.Rivals[rivalIndex]);

    public static GameObject Build(ArtCache art, Transform? parent, CraftStyle craft, RiderStyle rider)
    {
        var model = CraftModels.Build(art, parent, craft);
        var seat = model.Transform.Find(CraftModels.SeatAnchor)!;
        RiderModels.Build(art, seat, rider).Name = RiderName;
        return model;
    }
}
