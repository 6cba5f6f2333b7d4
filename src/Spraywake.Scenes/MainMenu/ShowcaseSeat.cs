using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// Keeps the shown rider on the shown craft: the riders hang on one seat node, which moves to the
/// seat anchor of whichever craft is shown, since every craft's seat sits at its own height.
/// </summary>
public sealed class ShowcaseSeat : Component
{
    public GameObject[] Craft { get; set; } = [];

    public Transform? Seat { get; set; }

    protected override void LateUpdate()
    {
        if (Seat is null)
            return;
        foreach (var craft in Craft)
            if (craft.ActiveSelf && craft.Transform.Find(CraftModels.SeatAnchor) is { } anchor)
            {
                Seat.LocalPosition = craft.Transform.LocalPosition + anchor.LocalPosition;
                return;
            }
    }
}
