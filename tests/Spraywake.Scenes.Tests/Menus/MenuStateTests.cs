/*
 * Presses the main menu's buttons quickly or in awkward orders, then checks that the scripts'
 * fields agree with what is on screen. Each test has its own MenuHost, clicks buttons by name and
 * lets game time run between clicks. The tests of the craft, rider and level selections begin from
 * the store that Returning fills, and OpenLevels takes them on to the levels. The others cover the
 * escape key over the main menu and the consent question on the way in from the splash scene.
 */
using Spraywake.Engine.Input;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Social;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.Splash;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// The menu's panels keep a state that agrees with itself however fast they are pressed and
/// however they were left: page, strip and highlight; the stand; the level label; the rider
/// list's figures, arrows and stand; which screen the back key belongs to; the ad network's start.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuStateTests
{
    [Fact]
    public void A_page_arrow_and_back_within_the_page_move_reopen_on_page_0_with_every_level_reachable()
    {
        using var menu = new MenuHost(Returning).OpenMenu();
        OpenLevels(menu);
        menu.Host.ClickButton(NextPage);
        // This must stay shorter than PageSeconds, or back no longer falls within the page move
        // and the case goes untested.
        menu.Host.RunSeconds(0.2);
        menu.Host.ClickButton(LevelPanel.BackButton);
        menu.Host.RunSeconds(LevelSelectionScript.BackDelaySeconds + 0.6);
        OpenLevels(menu);

        var levels = menu.Component<LevelSelectionScript>();
        Assert.Equal(0, levels.ii);
        Assert.True(menu.Shows(LevelButton(1)));
        // Being shown is not enough: the click proves that the reopened page still takes a choice.
        // Level 3 is open because Returning unlocks five.
        menu.Host.ClickButton(LevelButton(3));
        Assert.Equal(3, levels.currentLevelNumber);
        menu.Host.ClickButton(NextPage);
        menu.Host.RunSeconds(LevelSelectionScript.PageSeconds + 0.1);
        // ii counts pages from 0. It could be right while the strip stood elsewhere, so the
        // buttons of both pages are checked as well.
        Assert.Equal(1, levels.ii);
        Assert.True(menu.Shows(LevelButton(6)));
        Assert.False(menu.Shows(LevelButton(1)));
    }

    [Fact]
    public void After_back_the_level_selection_highlights_level_1_which_is_the_one_chosen()
    {
        using var menu = new MenuHost(Returning).OpenMenu();
        OpenLevels(menu);
        menu.Host.ClickButton(LevelButton(4));
        // The highlight hangs under the chosen level's button, so its parent tells which level is
        // marked. The same transform is read again after reopening, which relies on it being moved
        // and not rebuilt.
        var highlight = menu.Find(LevelPanel.Highlight).Transform;
        Assert.Equal(LevelButton(4), highlight.Parent!.gameObject.Name);

        menu.Host.ClickButton(LevelPanel.BackButton);
        menu.Host.RunSeconds(LevelSelectionScript.BackDelaySeconds + 0.1);
        OpenLevels(menu);

        Assert.Equal(1, menu.Component<LevelSelectionScript>().currentLevelNumber);
        Assert.Equal(LevelButton(1), highlight.Parent!.gameObject.Name);
    }

    [Fact]
    public void Two_craft_arrows_a_tenth_of_a_second_apart_land_the_stand_where_one_does()
    {
        using var menu = new MenuHost(Returning).OpenMenu();
        menu.Host.ClickButton(PlayButton);
        var stand = menu.Component<CarSelectionScript>().Player.Transform;
        menu.Host.ClickButton(NextArrow);
        menu.Host.RunSeconds(1.5);
        // The height after one undisturbed arrow, with time to settle, is the measure for the
        // hurried pair below.
        float rests = stand.Position.Y;

        menu.Host.ClickButton(PreviousArrow);
        // The second arrow comes while the first move is under way and leads back to the same
        // craft, so any height gained or lost by breaking off would show in the comparison.
        menu.Host.RunSeconds(0.07);
        menu.Host.ClickButton(NextArrow);
        menu.Host.RunSeconds(1.5);

        Assert.Equal(rests, stand.Position.Y, 0.01f);
        Assert.False(menu.Shows(Showcase.SplashName));
    }

    [Fact]
    public void Back_from_a_race_by_the_main_menu_the_craft_selection_names_level_1_not_level_0()
    {
        // The menu is not opened yet: the constructor restores the program's start, so the session
        // can only be put into its after-race state after it, and that must happen before the menu
        // scene loads.
        using var menu = new MenuHost(Returning);
        // What the race's main-menu button leaves in the session.
        GameConstants.ResetAllStatic();
        menu.OpenMenu();
        menu.Host.ClickButton(PlayButton);

        Assert.Equal("Level 1", menu.Find("Selection Level").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_rider_list_shows_no_craft_figures_tints_its_own_arrows_and_puts_the_racing_craft_back_on_the_stand()
    {
        using var menu = new MenuHost(Returning).OpenMenu();
        menu.Host.ClickButton(PlayButton);
        var selection = menu.Component<CarSelectionScript>();
        // Onto the last craft, which is locked: the next arrow turns grey there.
        for (int i = 0; i < CarSelectionScript.LastItem; i++)
        {
            menu.Host.ClickButton(NextArrow);
            menu.Host.RunSeconds(0.9);
        }
        // Makes sure the stand really holds a locked craft; otherwise switching to the riders
        // would have nothing to put back.
        Assert.True(menu.Shows(BuyCoinsButton));

        menu.Host.ClickButton(RiderTab);
        menu.Host.Frame();

        Assert.False(menu.Shows("Power"));
        // The rider list opens at its first entry, so previous is off and next is on, the reverse
        // of what the last craft left behind.
        Assert.Equal(CarSelectionScript.ArrowOff, Tint(selection.carPrev_Button));
        Assert.Equal(CarSelectionScript.ArrowOn, Tint(selection.carNext_Button));
        // carNo counts from 1 and currentCar from 0, so carNo 1 is entry 0, the only craft left
        // active on the stand.
        Assert.Equal(GameConstants.carNo - 1, selection.currentCar);
        Assert.Equal([true, false, false, false], selection.armyTanks.Select(craft => craft.ActiveSelf));
        Assert.True(menu.Shows(ContinueButton));

        menu.Host.ClickButton(CraftTab);
        menu.Host.Frame();
        Assert.True(menu.Shows("Power"));
        Assert.Equal(CarSelectionScript.ArrowOff, Tint(selection.carPrev_Button));
        Assert.Equal(CarSelectionScript.ArrowOn, Tint(selection.carNext_Button));
    }

    /// <summary>
    /// The first value is the button to click and the second is what should lie over the menu; the
    /// row of nulls is the bare menu.
    /// </summary>
    [Theory]
    [InlineData(SettingsButton, SettingsDialog)]
    [InlineData(AchievementsButton, SocialPlatform.AchievementsViewName)]
    [InlineData(null, null)]
    public void Esc_closes_what_lies_over_the_main_menu_first_and_only_the_bare_menu_asks_to_quit(string? open, string? closes)
    {
        using var menu = new MenuHost().OpenMenu();
        if (open is not null)
            menu.Host.ClickButton(open);
        if (closes is not null)
            Assert.True(menu.Shows(closes));

        menu.Tap(Key.Escape);

        if (closes is not null)
        {
            // One press may close only the top layer, so the exit dialog must not appear as well.
            // Shows also demands that nothing covers the play button.
            Assert.False(menu.Shows(closes));
            Assert.False(menu.Shows(ExitDialog));
            Assert.True(menu.Shows(PlayButton));
            return;
        }
        Assert.True(menu.Shows(ExitDialog));
        // Once it is open, only its own buttons answer: the key leaves it open.
        menu.Tap(Key.Escape);
        Assert.True(menu.Shows(ExitDialog));
    }

    [Fact]
    public void Where_consent_is_needed_a_game_started_from_the_splash_asks_for_it()
    {
        using var menu = new MenuHost();
        // The answer is static and may remain from an earlier test, so it is cleared to have the
        // question put again.
        AdManager._isGdprApplicable = null;
        var ads = menu.Runtime.Ads;
        ads.Simulation.GdprApplies = true;
        int shown = 0;
        // Subscribed before the splash loads so that no showing is missed; the count also catches
        // a dialog shown twice.
        ads.ConsentDialogShown += () => shown++;

        menu.Host.LoadScene(SplashScene.Name);
        menu.Host.RunSeconds(4);

        Assert.Equal(MainMenuScene.Name, menu.SceneName);
        Assert.True(AdManager._isGdprApplicable);
        Assert.Equal(1, shown);
    }

    /// <summary>Five levels open, and money enough for nothing dear.</summary>
    private static void Returning(PreferenceStore store)
    {
        store.SetInt(PreferenceKeys.InitialValue, 1);
        store.SetInt(PreferenceKeys.UnlockLevel, 5);
        store.SetInt(PreferenceKeys.Cash, 700);
        // TotalStars holds the coins that craft are bought with, and 40 leaves the last craft
        // locked behind its buy button.
        store.SetInt(PreferenceKeys.TotalStars, 40);
    }

    /// <summary>
    /// Works from the main menu and from the craft selection, where back from the levels leads:
    /// play is clicked only if continue is not already there. The closing assertion lets callers
    /// click a level straight away.
    /// </summary>
    private static void OpenLevels(MenuHost menu)
    {
        if (!menu.Shows(ContinueButton))
            menu.Host.ClickButton(PlayButton);
        menu.Host.ClickButton(ContinueButton);
        menu.Host.RunSeconds(CarSelectionScript.LevelSelectionDelaySeconds + 0.1);
        Assert.True(menu.Shows(StartButton));
    }

    private static Engine.Rendering.Color Tint(Engine.SceneGraph.GameObject arrow) => arrow.GetComponent<Image>()!.Color;
}
