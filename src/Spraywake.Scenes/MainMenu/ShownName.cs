using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;

namespace Spraywake.Scenes.MainMenu;

/// <summary>Heads the selection's card with the name of the craft or rider on the stand, whichever is browsed.</summary>
public sealed class ShownName : Component
{
    public CarSelectionScript? Selection { get; set; }

    public Text? Label { get; set; }

    /// <summary>The riders' names in selection order; the craft's come with their figures.</summary>
    public IReadOnlyList<string> RiderNames { get; set; } = [];

    protected override void LateUpdate()
    {
        if (Selection is null || Label is null)
            return;
        bool riders = Selection.Character && !Selection.Board;
        Label.Content = riders ? RiderNames[Selection.currentCharacter] : Selection.carSpecification[Selection.currentCar].name;
    }
}
