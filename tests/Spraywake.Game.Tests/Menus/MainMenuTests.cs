/*
 * Checks the main menu by loading it in a MenuScene and reading back the preference store, the
 * panels, the mixed sound and the recorded launches. MenuScene resets the static session values,
 * runs an optional callback on the store, and only then loads the menu, so a test that needs
 * earlier progress or a flag has to set it in that callback. Button handlers are called directly,
 * while the back key goes through the host's input and needs frames. Sounds are counted from the
 * last frame's mix, so a frame must run between a click and its count.
 */
using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;
using Spraywake.Game.Services;

namespace Spraywake.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Loading again rebuilds the scene and replaces menu.Menu and menu.Selection, so references
    /// taken earlier point at the old objects. The host and its store carry over.
    /// </summary>
    private static void Reload(MenuScene menu) => menu.Host.LoadScene(SceneNames.MainMenu);

    [Fact]
    public void A_fresh_store_gets_the_first_run_defaults_once_and_a_later_load_keeps_the_players_progress()
    {
        using var menu = new MenuScene();
        var store = menu.Store;

        Assert.Equal((1, 500, 500, 1, 0), (store.GetInt("initialvalue"), store.GetInt("xplevel"), store.GetInt("cash"), store.GetInt("unlocklevel"), store.GetInt("totalstars")));
        Assert.Equal("wheel", store.GetString("steeringmode"));
        // These keys are checked with HasKey because GetInt would answer 0 for an absent key and
        // could not show that nothing was written.
        Assert.False(store.HasKey("rateus") || store.HasKey("achievementunlock"));

        // The values differ from the defaults 500, 1, 500 and "wheel", so a second run of the
        // first-run block would show. totalstars is left alone and must still be 0.
        store.SetInt("cash", 20);
        store.SetInt("unlocklevel", 6);
        store.SetInt("xplevel", 7);
        store.SetString("steeringmode", "tilt");
        Reload(menu);

        Assert.Equal((20, 6, 7, 0), (store.GetInt("cash"), store.GetInt("unlocklevel"), store.GetInt("xplevel"), store.GetInt("totalstars")));
        Assert.Equal("tilt", store.GetString("steeringmode"));
    }

    [Fact]
    public void A_store_marked_as_set_up_gets_no_defaults_even_with_its_cash_gone()
    {
        // Only the guard is stored, and it is stored before the first load, so the menu finds a
        // set-up store with its other keys absent.
        using var menu = new MenuScene(store => store.SetInt("initialvalue", 1));

        // The 0 here is what GetInt answers for an absent key. The HasKey checks prove that no 0
        // was written, and the label shows the same 0.
        Assert.Equal(0, menu.Store.GetInt("cash"));
        Assert.False(menu.Store.HasKey("cash") || menu.Store.HasKey("xplevel") || menu.Store.HasKey("unlocklevel") || menu.Store.HasKey("steeringmode"));
        Assert.Equal("0", menu.Selection.dollar_text.Content);
    }

    /// <summary>
    /// Adding absent keys is not a change, so the first row keeps no copy although it gains a
    /// guard, xplevel and steeringmode. Replacing a stored value is one: a guard of "1" or 0
    /// becomes 1, cash -500 becomes 0, level 40 becomes 21 and level -2 becomes 1. The last row
    /// sits on the limits themselves and stays as it is. The third column lists only the keys to
    /// check, not the whole store.
    /// </summary>
    public static TheoryData<string, (string Key, object Value)[], (string Key, object Value)[], bool> StoredProgress => new()
    {
        // what the store held before the menu's first load; what it holds after; whether a copy was kept and the player told
        {
            "a race run before the menus ever did",
            [("cash", 1500), ("totalstars", 12), ("unlocklevel", 2)],
            [("cash", 1500), ("totalstars", 12), ("unlocklevel", 2), ("initialvalue", 1), ("xplevel", 500), ("steeringmode", "wheel")],
            false
        },
        {
            "the guard written as text",
            [("initialvalue", "1"), ("cash", 23150), ("totalstars", 852), ("unlocklevel", 21), ("xplevel", 9)],
            [("initialvalue", 1), ("cash", 23150), ("totalstars", 852), ("unlocklevel", 21), ("xplevel", 9), ("steeringmode", "wheel")],
            true
        },
        {
            "the guard at 0",
            [("initialvalue", 0), ("cash", 700)],
            [("initialvalue", 1), ("cash", 700), ("totalstars", 0), ("unlocklevel", 1)],
            true
        },
        {
            "balances below 0 and a level past the last",
            [("initialvalue", 1), ("cash", -500), ("totalstars", -3), ("unlocklevel", 40)],
            [("initialvalue", 1), ("cash", 0), ("totalstars", 0), ("unlocklevel", 21)],
            true
        },
        {
            "a level below the first",
            [("initialvalue", 1), ("unlocklevel", -2), ("cash", 80)],
            [("unlocklevel", 1), ("cash", 80)],
            true
        },
        {
            "progress in range",
            [("initialvalue", 1), ("cash", 0), ("unlocklevel", 21), ("totalstars", int.MaxValue)],
            [("initialvalue", 1), ("cash", 0), ("unlocklevel", 21), ("totalstars", int.MaxValue)],
            false
        },
    };

    [Theory]
    [MemberData(nameof(StoredProgress))]
    public void The_first_run_block_fills_only_what_is_absent_and_keeps_a_copy_before_it_changes_a_stored_value(
        string stored, (string Key, object Value)[] before, (string Key, object Value)[] after, bool changed)
    {
        // A real folder puts the store on disk, where kept copies can be found and counted. Each
        // case has its own, so copies from another case cannot be counted.
        string folder = Directory.CreateTempSubdirectory("spraywake-first-run-").FullName;
        try
        {
            using var menu = new MenuScene(store =>
            {
                foreach (var (key, value) in before)
                    Write(store, key, value);
            }, folder);
            menu.Host.Frame();

            // The fallback of -1 keeps an absent key from passing for an expected 0.
            foreach (var (key, value) in after)
                Assert.Equal(value, value is int ? menu.Store.GetInt(key, -1) : menu.Store.GetString(key));
            string[] copies = Directory.GetFiles(folder, "preferences.kept-*.db");
            Assert.True(copies.Length == (changed ? 1 : 0), $"{stored}: {copies.Length} copies kept.");
            if (!changed)
            {
                Assert.Null(menu.Runtime.Notices.Current);
                return;
            }
            // The notice has to contain the path of the very copy that was found.
            Assert.Contains(copies[0], menu.Runtime.Notices.Current);
            using var log = new Engine.Application.Log(null, toConsole: false);
            using var copy = Engine.Preferences.PreferenceStore.Open(copies[0], log);
            // The copy must hold the values from before the repair, each read by its stored type,
            // so the guard written as text is still the string "1" here.
            foreach (var (key, value) in before)
                Assert.Equal(value, value is int ? copy.GetInt(key, -1) : copy.GetString(key));
        }
        finally
        {
            // The using variables are disposed at the end of the try block, so the stores are
            // closed before their folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Keeps the type of the value, which the row with the guard as text depends on. Anything that
    /// is neither an int nor a string fails the cast.
    /// </summary>
    private static void Write(Engine.Preferences.PreferenceStore store, string key, object value)
    {
        if (value is int number)
            store.SetInt(key, number);
        else
            store.SetString(key, (string)value);
    }

    [Fact]
    public void Loading_the_menu_asks_for_a_rewarded_video_and_hides_the_exit_dialog()
    {
        using var menu = new MenuScene();

        Assert.Equal(1, menu.Runtime.Ads.RewardedVideoRequestCount);
        Assert.Equal(AdManager.RewardedVideo_ID, menu.Runtime.Ads.LastRewardedVideoRequest!.AdUnitId);
        // The scene builds this dialog shown, so finding it hidden proves that the menu hid it.
        Assert.False(menu.Menu.exit_Dialog.ActiveSelf);
    }

    [Fact]
    public void The_back_key_twice_keeps_the_exit_dialog_open_with_two_clicks_and_only_yes_quits()
    {
        using var menu = new MenuScene();
        var input = menu.Host.Input;

        input.Hold(Key.Escape);
        menu.Host.Frame();
        // The key is let go for one frame so that the second hold counts as a new press.
        input.Release(Key.Escape);
        menu.Host.Frame();
        input.Hold(Key.Escape);
        menu.Host.Frame();

        Assert.True(menu.Menu.exit_Dialog.ActiveSelf);
        // The first click is still sounding when the second starts.
        Assert.Equal(2, menu.ClicksHeard);

        menu.Menu.No_ExitButton_OnClick();
        Assert.False(menu.Menu.exit_Dialog.ActiveSelf);
        Assert.False(menu.Runtime.Application.QuitRequested);

        menu.Menu.Exit();
        menu.Menu.Yes_ExitButton_OnClick();
        Assert.True(menu.Logged(MainMenuScript.QuitLine));
        Assert.True(menu.Runtime.Application.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Arriving_with_goingToLevelSelection_opens_the_level_selection_and_clears_the_flag(bool goingToLevelSelection)
    {
        // The flag is set in the callback because the MenuScene constructor restores the program's
        // starting values first.
        using var menu = new MenuScene(_ => GameConstants.goingToLevelSelection = goingToLevelSelection);
        menu.Host.Frame();

        Assert.Equal(!goingToLevelSelection, menu.Menu.mainMenu_UI.ActiveSelf);
        Assert.Equal(goingToLevelSelection, menu.Menu.levelSelection_UI.ActiveSelf);
        // The flag must be down in both cases; left up, it would send the next menu load to the
        // level selection too.
        Assert.False(GameConstants.goingToLevelSelection);
    }

    [Fact]
    public void Play_opens_the_selection_and_the_settings_dialog_opens_and_closes()
    {
        using var menu = new MenuScene();
        var m = menu.Menu;

        m.PlayButton_OnClick();
        Assert.True(m.carSelectionUI.ActiveSelf);
        Assert.False(m.mainMenu_UI.ActiveSelf);

        m.Settings_Dialogue_OnClick();
        Assert.True(m.Setting_Dialog.ActiveSelf);
        m.Setting_Dialogue_OffClick();
        Assert.False(m.Setting_Dialog.ActiveSelf);
        // All three clicks start before this one frame, so its mix holds three times the level of
        // a single click.
        menu.Host.Frame();
        Assert.Equal(3, menu.ClicksHeard);
    }

    [Fact]
    public void The_link_buttons_open_the_store_pages_and_the_address_a_button_passes_and_achievements_open_the_view()
    {
        using var menu = new MenuScene();
        var m = menu.Menu;
        // The platform answers once the services manager has started.
        _ = GameServicesManager.Instance;
        menu.Host.Frame();

        m.MoreAppsButton_OnClick();
        m.RateUsButton_OnClick();
        m.popupurl(GameUtilities.PRIVACY_URL);
        m.AchievementButton_OnClick();
        menu.Host.Frame();

        // The launches are compared in the order of the calls, each with its address as the only
        // entry.
        Assert.Equal([[GameUtilities.MORE_APPS_URL], [GameUtilities.RateUsAddress], [GameUtilities.PRIVACY_URL]], menu.Launcher.Launches);
        Assert.True(menu.Runtime.Social.IsViewOpen);
        // Four handlers ran but three clicks sound, so one of them is silent.
        Assert.Equal(3, menu.ClicksHeard);
    }

    [Fact]
    public void The_sound_switch_sets_the_master_volume_and_a_menu_loaded_later_shows_it_as_it_is()
    {
        using var menu = new MenuScene();
        var m = menu.Menu;

        m.Sound_OffClick();
        Assert.Equal(0f, menu.Runtime.Audio.MasterVolume);
        Assert.Equal((false, true), (m.Sound_On_Image.ActiveSelf, m.Sound_Off_Image.ActiveSelf));

        Reload(menu);
        m = menu.Menu;
        Assert.Equal(0f, menu.Runtime.Audio.MasterVolume);
        // The rebuilt scene starts with the "on" image shown and the "off" image hidden, so this
        // pair can only come from the menu reading the master volume.
        Assert.Equal((false, true), (m.Sound_On_Image.ActiveSelf, m.Sound_Off_Image.ActiveSelf));

        m.Sound_OnClick();
        Assert.Equal(1f, menu.Runtime.Audio.MasterVolume);
        Assert.Equal((true, false), (m.Sound_On_Image.ActiveSelf, m.Sound_Off_Image.ActiveSelf));
    }
}
