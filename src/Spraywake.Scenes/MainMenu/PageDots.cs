using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.MainMenu;

/// <summary>One dot per page of the level strip; the dot of the page shown is lit.</summary>
public sealed class PageDots : Component
{
    public static readonly Color Lit = Palette.Sun;
    public static readonly Color Unlit = Color.White.WithAlpha(0.55f);

    public LevelSelectionScript? Levels { get; set; }

    public Image[] Dots { get; set; } = [];

    protected override void LateUpdate()
    {
        if (Levels is null)
            return;
        for (int page = 0; page < Dots.Length; page++)
            Dots[page].Color = page == Levels.ii ? Lit : Unlit;
    }
}
