/*
 * Drives the main menu through a MenuHost, pressing buttons by name and then reading back what
 * shows, what the preferences hold and what the audio mixer was given. Each menu test opens its
 * own host and disposes it at the end; the stored-volumes theory builds a bare runtime instead,
 * because only the start-up matters there. GameConstants is static and outlives a host, so the
 * class joins the game-state collection, whose tests xUnit runs one after another. Within a test
 * the presses build on each other, so their order is part of the test.
 */
using Spraywake.Engine.Social;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.MenuPieces;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>Every panel and dialog of the menu, reached by pressing its buttons by name as a player would.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PanelWalkTests
{
    /// <summary>A button to click, the seconds to let pass after it, and what then shows and what no longer does.</summary>
    private static readonly (string Click, double Wait, string Shown, string? Gone)[] Walk =
    [
        (SettingsButton, 0, SettingsDialog, null),
        (SoundOnButton, 0, SoundOffButton, SoundOnButton),
        (SoundOffButton, 0, SoundOnButton, SoundOffButton),
        (SettingsDoneButton, 0, PlayButton, SettingsDialog),
        (QuitButton, 0, ExitDialog, null),
        (ExitNoButton, 0, PlayButton, ExitDialog),
        (AchievementsButton, 0, SocialPlatform.AchievementsViewName, null),
        (SocialPlatform.AchievementsCloseButton, 0, PlayButton, SocialPlatform.AchievementsViewName),
        (PlayButton, 0, MainMenuScene.SelectionPanelName, MainMenuScene.MainPanel),
        (RiderTab, 0, ContinueButton, null),
        (NextArrow, 0.5, BuyCashButton, ContinueButton),
        (BuyCashButton, 0, NotEnoughCashDialog, null),
        (NotEnoughCashDialog + " OK", 0, BuyCashButton, NotEnoughCashDialog),
        (CraftTab, 0, ContinueButton, BuyCashButton),
        (NextArrow, 0.5, BuyCoinsButton, ContinueButton),
        (BuyCoinsButton, 0, NotEnoughCoinsDialog, null),
        (NotEnoughCoinsDialog + " OK", 0, BuyCoinsButton, NotEnoughCoinsDialog),
        (PreviousArrow, 0.5, ContinueButton, BuyCoinsButton),
        (ContinueButton, 0, LoadingOverlay.Name, null),
        (null!, CarSelectionScript.LevelSelectionDelaySeconds, MainMenuScene.LevelPanelName, MainMenuScene.SelectionPanelName),
        (NextPage, LevelSelectionScript.PageSeconds + 0.1, LevelButton(6), LevelButton(1)),
        (PreviousPage, LevelSelectionScript.PageSeconds + 0.1, LevelButton(1), LevelButton(6)),
        (LevelButton(2), 0, LockDialog, null),
        (LockOkButton, 0, StartButton, LockDialog),
        (LevelPanel.BackButton, LevelSelectionScript.BackDelaySeconds + 0.1, MainMenuScene.SelectionPanelName, MainMenuScene.LevelPanelName),
        (SelectionPanel.BackButton, 0, MainMenuScene.MainPanel, MainMenuScene.SelectionPanelName),
    ];

    /// <summary>
    /// Plays Walk from top to bottom in one menu, each row starting from the screen the row before
    /// it left. The path runs through settings, exit and achievements, then rider and craft
    /// selection, then the levels, and back to the main panel. Moving, adding or removing a row
    /// therefore changes what the later rows can press.
    /// </summary>
    [Fact]
    public void Every_panel_and_dialog_is_reached_and_left_by_its_buttons()
    {
        using var menu = new MenuHost().OpenMenu();
        Assert.True(menu.Shows(PlayButton));
        foreach (var hidden in (string[])[ExitDialog, SettingsDialog, MainMenuScene.SelectionPanelName, MainMenuScene.LevelPanelName, LoadingOverlay.Name])
            Assert.False(menu.Shows(hidden), $"{hidden} shows at the start.");

        foreach (var (click, wait, shown, gone) in Walk)
        {
            // A row with no click only lets time pass. The one in Walk follows the Continue row,
            // which checks the loading overlay at once; the wait then gives the level panel time
            // to replace the selection panel.
            if (click is not null)
                menu.Host.ClickButton(click);
            // The wait comes before the checks because arrows, page turns and the way back from
            // the levels take time to settle. Rows built on a script's own duration add 0.1 s so
            // that the check falls after the change rather than on it.
            menu.Host.RunSeconds(wait);
            Assert.True(menu.Shows(shown), $"After {click ?? "waiting"}, {shown} does not show.");
            if (gone is not null)
                Assert.False(menu.Shows(gone), $"After {click ?? "waiting"}, {gone} still shows.");
        }
        // Walk names the overlay only as something that shows, so its disappearance is checked
        // here.
        Assert.False(menu.Shows(LoadingOverlay.Name));
    }

    [Fact]
    public void The_links_open_their_addresses_and_the_sound_switch_sets_the_volume()
    {
        using var menu = new MenuHost().OpenMenu();

        menu.Host.ClickButton(RateButton);
        menu.Host.ClickButton(MoreGamesButton);
        menu.Host.ClickButton(SettingsButton);
        menu.Host.ClickButton(PrivacyButton);
        // The switch is named for the state it shows: pressing the "on" button mutes, and the
        // "off" button that takes its place restores full volume.
        menu.Host.ClickButton(SoundOnButton);

        // Compares the whole list, so an address opened twice, missing or out of order fails as
        // well.
        Assert.Equal([GameUtilities.RateUsAddress, GameUtilities.MORE_APPS_URL, GameUtilities.PRIVACY_URL], menu.Opened.Addresses);
        Assert.Equal(0f, menu.Runtime.Audio.MasterVolume);
        menu.Host.ClickButton(SoundOffButton);
        Assert.Equal(1f, menu.Runtime.Audio.MasterVolume);
    }

    /// <summary>
    /// Follows one press through three places: the label and the store hold whole percents, the
    /// mixer a fraction, so 70 is heard as 0.7.
    /// </summary>
    [Fact]
    public void The_volumes_change_a_step_at_a_time_within_0_to_100_are_heard_at_once_and_kept()
    {
        using var menu = new MenuHost().OpenMenu();
        var store = menu.Runtime.Preferences;
        var mixer = menu.Runtime.Audio;
        menu.Host.ClickButton(SettingsButton);
        Assert.Equal(("100", "100"), (menu.Find(MusicVolume + " Value").GetComponent<Text>()!.Content, menu.Find(EffectsVolume + " Value").GetComponent<Text>()!.Content));

        // Three steps of ten take the music from 100 to 70.
        for (int i = 0; i < 3; i++)
            menu.Host.ClickButton(MusicVolume + " Down");
        // Effects already stand at 100, so this press must leave them there.
        menu.Host.ClickButton(EffectsVolume + " Up");

        Assert.Equal((70, 100), (store.GetInt(PreferenceKeys.MusicVolume), store.GetInt(PreferenceKeys.EffectsVolume)));
        Assert.Equal((0.7f, 1f), (mixer.MusicVolume, mixer.EffectsVolume));
        Assert.Equal("70", menu.Find(MusicVolume + " Value").GetComponent<Text>()!.Content);
        // Ten presses reach 0; the other two must neither go below it nor wrap round.
        for (int i = 0; i < 12; i++)
            menu.Host.ClickButton(EffectsVolume + " Down");
        Assert.Equal((0, 0f), (store.GetInt(PreferenceKeys.EffectsVolume), mixer.EffectsVolume));
    }

    [Fact]
    public void The_ghost_switch_opens_on_the_stored_state_and_keeps_each_change_pressed_by_mouse_or_key()
    {
        // The store is filled before the menu opens, so the row has a stored 0 to show instead of
        // its default.
        using var menu = new MenuHost(before: store => store.SetInt(PreferenceKeys.Ghosts, 0)).OpenMenu();
        var store = menu.Runtime.Preferences;
        menu.Host.ClickButton(SettingsButton);
        Assert.Equal((false, true), (menu.Shows(GhostSettingRow.OnButton), menu.Shows(GhostSettingRow.OffButton)));

        // Pressing the "off" button turns ghosts on: 1 is stored and the "on" button takes its
        // place.
        menu.Host.ClickButton(GhostSettingRow.OffButton);
        Assert.Equal((1, true, false), (store.GetInt(PreferenceKeys.Ghosts), menu.Shows(GhostSettingRow.OnButton), menu.Shows(GhostSettingRow.OffButton)));
        Assert.True(GhostSetting.Shown(store));

        // By the arrows from Done, up to the effects volume and across to the switch; the focus
        // stays on it as it flips, so Enter flips it back.
        var focus = menu.Component<Engine.UI.FocusNavigator>();
        foreach (var key in new[] { Engine.Input.Key.UpArrow, Engine.Input.Key.UpArrow, Engine.Input.Key.RightArrow })
            menu.Tap(key);
        Assert.Equal(GhostSettingRow.OnButton, focus.Focused?.gameObject.Name);
        menu.Tap(Engine.Input.Key.Enter);
        // On and off are two separate buttons, so the focus has to pass to the one that appears;
        // otherwise the next Enter would have nothing visible to press.
        Assert.Equal((0, GhostSettingRow.OffButton), (store.GetInt(PreferenceKeys.Ghosts), focus.Focused?.gameObject.Name));
        Assert.False(GhostSetting.Shown(store));
        menu.Tap(Engine.Input.Key.Enter);
        Assert.Equal((1, GhostSettingRow.OnButton), (store.GetInt(PreferenceKeys.Ghosts), focus.Focused?.gameObject.Name));
    }

    [Theory]
    // Stored music and effects volumes (null: absent), the mixer's at the start.
    [InlineData(null, null, 1f, 1f)]
    [InlineData(30, 0, 0.3f, 0f)]
    [InlineData(-20, 250, 0f, 1f)]
    public void The_next_start_gives_the_mixer_the_stored_volumes(int? music, int? effects, float musicHeard, float effectsHeard)
    {
        // Needs no menu: preferences are written first, then Install reads them and sets the
        // mixer. A null leaves its key absent, which must give full volume, while a stored 0 must
        // stay silent. Values out of range are clamped, so -20 is heard as 0 and 250 as 1.
        using var runtime = new Engine.Runtime(new Engine.RuntimeOptions { LogToConsole = false });
        if (music is { } m)
            runtime.Preferences.SetInt(PreferenceKeys.MusicVolume, m);
        if (effects is { } e)
            runtime.Preferences.SetInt(PreferenceKeys.EffectsVolume, e);

        GameSetup.Install(runtime);

        Assert.Equal((musicHeard, effectsHeard), (runtime.Audio.MusicVolume, runtime.Audio.EffectsVolume));
    }

    [Fact]
    public void The_selection_card_is_headed_by_the_name_of_the_craft_or_rider_on_the_stand()
    {
        using var menu = new MenuHost().OpenMenu();
        menu.Host.ClickButton(PlayButton);
        // The card reads the stand after the frame's presses.
        string Name()
        {
            menu.Host.Frame();
            return menu.Find(ItemName).GetComponent<Text>()!.Content;
        }
        var entries = CarCatalogue.Entries();

        Assert.Equal(entries[0].name, Name());
        menu.Host.ClickButton(NextArrow);
        // Gives the stand half a second to bring the next entry round before the name is read.
        menu.Host.RunSeconds(0.5);
        Assert.Equal(entries[1].name, Name());
        // The same card now reads from the riders, so the name changes without an arrow being
        // pressed.
        menu.Host.ClickButton(RiderTab);
        Assert.Equal("Coral", Name());
        menu.Host.ClickButton(NextArrow);
        menu.Host.RunSeconds(0.5);
        Assert.Equal("Marlin", Name());
        Assert.Equal("Level 1", menu.Find("Selection Level").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_watched_video_shows_its_ten_coins_beside_the_coin_pill_for_a_moment()
    {
        using var menu = new MenuHost().OpenMenu();
        menu.Host.ClickButton(PlayButton);

        // Calls the reward handler directly, so no video has to play; the toast must carry its
        // text as soon as the call returns.
        menu.Component<CarSelectionScript>().RewardOnVideoComplete();
        Assert.Equal("+10 coins", menu.Find(RewardToast).GetComponent<Text>()!.Content);
        menu.Host.RunSeconds(2.2);
        Assert.False(menu.Shows(RewardToast));
    }

    [Fact]
    public void With_enough_to_pay_the_buy_buttons_ask_first_and_the_video_offer_opens_once_a_video_is_ready()
    {
        // Balances large enough for both purchases, so the buy buttons lead to a question instead
        // of the "not enough" dialogs that Walk meets. Coins are kept under TotalStars.
        using var menu = new MenuHost(store =>
        {
            store.SetInt(PreferenceKeys.InitialValue, 1);
            store.SetInt(PreferenceKeys.Cash, 9000);
            store.SetInt(PreferenceKeys.TotalStars, 600);
        }).OpenMenu();
        menu.Host.ClickButton(PlayButton);

        menu.Host.ClickButton(NextArrow);
        menu.Host.ClickButton(BuyCoinsButton);
        Assert.True(menu.Shows(BuyCoinsDialog));
        menu.Host.ClickButton(BuyCoinsDialog + " Yes");
        Assert.True(menu.Shows(ContinueButton));
        // Buying also selects the craft. carNo counts from 1, so the second entry on the stand is
        // 2.
        Assert.Equal(2, GameConstants.carNo);

        menu.Host.ClickButton(RiderTab);
        menu.Host.ClickButton(NextArrow);
        menu.Host.ClickButton(BuyCashButton);
        Assert.True(menu.Shows(BuyCashDialog));
        // Declining must leave the rider unbought, which the buy button still showing proves.
        menu.Host.ClickButton(BuyCashDialog + " No");
        Assert.False(menu.Shows(BuyCashDialog));
        Assert.True(menu.Shows(BuyCashButton));

        Assert.False(menu.Shows(RewardButton));
        // Stands in for a video having loaded. The menu needs a frame to notice the flag and show
        // the offer, so the click comes after Frame.
        GameConstants.isloaded = true;
        menu.Host.Frame();
        menu.Host.ClickButton(RewardButton);
        Assert.True(menu.Shows(RewardDialog));
        menu.Host.ClickButton(RewardDialog + " No");
        Assert.False(menu.Shows(RewardDialog));
    }
}
