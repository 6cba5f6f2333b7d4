/*
 * Checks an opened main menu from two sides: how the craft selection moves when an arrow is
 * pressed, and whether the menu's components hold their references. Each test builds its own
 * MenuHost, opens the menu from it and disposes it at the end. The first test steps time by hand
 * through the drop and then the splash, while the second reads public fields by reflection, so a
 * newly added reference field is covered without touching the test.
 */
using System.Reflection;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.MainMenu;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// GameConstants keeps the session's choices in static members, and xUnit does not run classes of
/// one collection in parallel with each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuSceneTests
{
    /// <summary>References the menu scene has no use for: the result screen lives in the race, and so does the race music.</summary>
    private static readonly HashSet<string> Unused =
    [
        $"{nameof(AdEventListener)}.{nameof(AdEventListener.gameOverScript)}",
        $"{nameof(SoundManagerScript)}.{nameof(SoundManagerScript.gamePlayTrack)}",
    ];

    [Fact]
    public void An_arrow_drops_the_next_craft_onto_the_stand_with_its_splash_and_the_rider_on_its_seat()
    {
        using var menu = new MenuHost().OpenMenu();
        var models = menu.Find(Showcase.ModelsName).Transform;
        // Read before the arrow is pressed, because this is the height the drop has to end at.
        float rest = models.Position.Y;
        menu.Host.ClickButton(MainMenuPanel.PlayButton);

        menu.Host.ClickButton(SelectionPanel.NextArrow);
        Assert.True(models.Position.Y > rest + 5f, $"The models stand at {models.Position.Y} early in the drop.");
        Assert.False(menu.Shows(Showcase.SplashName));
        menu.Host.RunSeconds(CarSelectionScript.DropSeconds);
        Assert.Equal(rest, models.Position.Y, 3);
        Assert.True(menu.Shows(Showcase.SplashName));
        menu.Host.RunSeconds(CarSelectionScript.SplashSeconds);
        Assert.False(menu.Shows(Showcase.SplashName));
        Assert.Equal(rest, models.Position.Y, 3);

        // The arrow moved the choice from index 0 to index 1 and no rider was changed, so rider 0
        // must now sit on craft 1.
        var craft = menu.Component<CarSelectionScript>().armyTanks[1].Transform;
        var seat = craft.Find(Scenes.Art.CraftModels.SeatAnchor)!;
        var rider = menu.Component<CarSelectionScript>().Characters[0].Transform;
        Assert.Equal(seat.Position, rider.Position);
    }

    [Fact]
    public void Every_reference_of_the_menu_components_is_bound()
    {
        using var menu = new MenuHost().OpenMenu();
        Component[] components =
        [
            menu.Component<MainMenuScript>(), menu.Component<CarSelectionScript>(), menu.Component<LevelSelectionScript>(),
            menu.Component<OrbitCamera>(), menu.Component<LoadingScript>(), menu.Component<AdEventListener>(), menu.Component<SoundManagerScript>(),
        ];

        var unbound = new List<string>();
        foreach (var component in components)
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                string name = $"{component.GetType().Name}.{field.Name}";
                if (field.FieldType.IsValueType || field.FieldType == typeof(string) || Unused.Contains(name))
                    continue;
                var value = field.GetValue(component);
                // && binds tighter than ||, so a field is reported when it is null, an empty
                // array, or an array with at least one null element, such as four crafts with one
                // gap.
                if (value is null || value is Array { Length: 0 } || value is Array array && array.Cast<object?>().Any(item => item is null))
                    unbound.Add(name);
            }
        Assert.Empty(unbound);

        var selection = menu.Component<CarSelectionScript>();
        var levels = menu.Component<LevelSelectionScript>();
        Assert.Equal((4, 4, 4), (selection.armyTanks.Length, selection.Characters.Length, selection.carSpecification.Length));
        Assert.Equal((20, 20), (levels.locked_Images.Length, levels.levelBig_Sprite.Length));
        // Textures are compared rather than sprites, so two levels that share a picture fail even
        // if their sprite objects differ.
        Assert.Equal(20, levels.levelBig_Sprite.Select(sprite => sprite.Texture).Distinct().Count());
        // The selection's controller rides with the orbit camera, the level selection's on its own panel.
        Assert.Same(selection.gameObject, menu.Component<OrbitCamera>().gameObject);
        Assert.Same(levels.gameObject, levels.levelSelection_UI);
    }
}
