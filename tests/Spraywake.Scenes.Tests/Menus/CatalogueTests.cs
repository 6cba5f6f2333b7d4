using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>The selection screens' counts and the models they show come from one list each, and agree.</summary>
public class CatalogueTests
{
    [Fact]
    public void Each_catalogue_entry_has_its_own_craft_model_and_a_rider_beside_it()
    {
        var entries = CarCatalogue.Entries();
        Assert.Equal(entries.Select(e => e.name), CraftStyle.Player.Select(style => style.Name));
        Assert.Equal(entries.Length, RiderStyle.Player.Count);
        Assert.Equal(entries.Length - 1, CarSelectionScript.LastItem);
    }

    [Fact]
    public void The_level_pages_hold_every_level_once()
    {
        Assert.Equal(LevelConstants.LevelCount, (LevelSelectionScript.LastPage + 1) * LevelSelectionScript.LevelsPerPage);
    }
}
