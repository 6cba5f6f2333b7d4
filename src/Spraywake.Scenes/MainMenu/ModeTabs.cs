using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.MainMenu;

/// <summary>Shows which of the selection's two modes is browsed: the tab of that mode lit, the other grey, the title naming it, and the craft's figures only for craft.</summary>
public sealed class ModeTabs : Component
{
    public const string CraftTitle = "Choose your craft";
    public const string RiderTitle = "Choose your rider";

    public CarSelectionScript? Selection { get; set; }

    public Image? CraftTab { get; set; }

    public Image? RiderTab { get; set; }

    /// <summary>The title and its shadow.</summary>
    public Text[] Titles { get; set; } = [];

    /// <summary>The craft's figures, which say nothing of a rider: shown only while craft are browsed.</summary>
    public GameObject[] CraftFigures { get; set; } = [];

    protected override void LateUpdate()
    {
        if (Selection is null)
            return;
        bool riders = Selection.Character && !Selection.Board;
        if (CraftTab is not null)
            CraftTab.Color = riders ? Palette.Slate : Palette.Sea;
        if (RiderTab is not null)
            RiderTab.Color = riders ? Palette.Sea : Palette.Slate;
        foreach (var title in Titles)
            title.Content = riders ? RiderTitle : CraftTitle;
        foreach (var figure in CraftFigures)
            figure.SetActive(!riders);
    }
}
