/*
 * Checks the craft and rider selection screen by driving its CarSelectionScript in a headless menu
 * scene. Apart from the catalogue check, each test opens a MenuScene, often seeding the preference
 * store first, because what is owned and affordable is read from there. The tests call the button
 * handlers directly and compare three places that must agree: the visible controls and labels, the
 * stored keys, and the session choice in GameConstants. That session choice is static and counts
 * from 1, while the script's own indices count from 0. Delays are checked by running the host to
 * just before and just after the expected moment.
 */
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Menus;

public class CarSelectionTests
{
    /// <summary>
    /// Both names come from the clip fields of the sound manager through nameof, so renaming a
    /// field there carries over to the checks that listen for it.
    /// </summary>
    private const string Click = nameof(SoundManagerScript.buttonClick_Clip);
    private const string Purchase = nameof(SoundManagerScript.carPurchased_Clip);

    /// <summary>Play, cash buy, coin buy, cash box, coin box, lock: which of them show.</summary>
    private static (bool Play, bool BuyCash, bool BuyCoins, bool CashBox, bool CoinBox, bool Lock) Shown(CarSelectionScript s) =>
        (s.play_Button.ActiveSelf, s.buy_Button.ActiveSelf, s.buy_Button_Coins.ActiveSelf, s.box1.ActiveSelf, s.box2.ActiveSelf, s.lockedImage.ActiveSelf);

    /// <summary>
    /// The three states the controls can be in, in the order that Shown returns them. A locked
    /// craft offers only the coin controls and a locked rider only the cash ones, so a mix-up of
    /// the two currencies fails the comparison.
    /// </summary>
    private static readonly (bool, bool, bool, bool, bool, bool) Owned = (true, false, false, false, false, false);
    private static readonly (bool, bool, bool, bool, bool, bool) LockedCraft = (false, false, true, false, true, true);
    private static readonly (bool, bool, bool, bool, bool, bool) LockedRider = (false, true, false, true, false, true);

    /// <summary>
    /// The arrows stay in place at the ends of a list, and only the colour of their image tells
    /// whether another item follows.
    /// </summary>
    private static Color Tint(GameObject arrow) => arrow.GetComponent<Image>()!.Color;

    /// <summary>
    /// The price is read from the first child of the buy control, so that child has to be the one
    /// with the text.
    /// </summary>
    private static string Price(GameObject buyControl) => buyControl.Transform.GetChild(0).gameObject.GetComponent<Text>()!.Content;

    /// <summary>A store past its first run holding these integers.</summary>
    private static Action<PreferenceStore> Stored(params (string Key, int Value)[] values) => store =>
    {
        // Marks the store as already initialised. Without this key the menu would treat it as a
        // fresh store and run its first-start setup.
        store.SetInt("initialvalue", 1);
        foreach (var (key, value) in values)
            store.SetInt(key, value);
    };

    /// <summary>
    /// True only when the model at the index is active and the others are not. The comparison also
    /// fails if the array does not hold exactly four models.
    /// </summary>
    private static bool ModelShown(GameObject[] models, int index) =>
        models.Select(m => m.ActiveSelf).SequenceEqual(Enumerable.Range(0, 4).Select(i => i == index));

    [Fact]
    public void The_catalogue_has_four_named_entries_the_first_free_and_each_later_one_dearer_in_coins_and_cash()
    {
        // The entries are read straight from the catalogue, with no scene needed.
        var entries = CarCatalogue.Entries();

        Assert.Equal(4, entries.Length);
        Assert.Equal((0, 0), (entries[0].price, entries[0].coins));
        // Zipping the list with itself shifted by one gives the neighbours (0, 1), (1, 2) and (2,
        // 3). Both comparisons are strict, so an equal price in either currency fails.
        Assert.All(entries.Zip(entries.Skip(1)), pair => Assert.True(pair.Second.price > pair.First.price && pair.Second.coins > pair.First.coins));
        Assert.Equal(4, entries.Select(e => e.name).Distinct().Count());
        Assert.All(entries, e => Assert.All(new[] { e.power, e.weight, e.torque }, text => Assert.NotEmpty(text)));
        // Two calls must give separate objects, so that changing an entry got from one call cannot
        // alter what another caller holds.
        Assert.NotSame(entries[0], CarCatalogue.Entries()[0]);
    }

    [Fact]
    public void The_first_start_on_a_fresh_store_owns_and_shows_the_first_craft_and_rider()
    {
        // The callback leaves the store empty, which makes this a first start, and only sets the
        // session level that the level label should show.
        using var menu = new MenuScene(_ => GameConstants.levelNo = 4);
        var s = menu.Selection;
        var store = menu.Store;

        Assert.Equal((1, 1), (store.GetInt("car0"), store.GetInt("character0")));
        // HasKey tells an absent key from a stored 0, so this proves that nothing was written for
        // the other three items.
        Assert.DoesNotContain(Enumerable.Range(1, 3), i => store.HasKey("car" + i) || store.HasKey("character" + i));
        Assert.True(ModelShown(s.armyTanks, 0) && ModelShown(s.Characters, 0));
        Assert.Equal(Owned, Shown(s));
        // A fresh store begins with 500 cash and no coins.
        Assert.Equal(("500", "0", "Level 4"), (s.dollar_text.Content, s.Coin_Text.Content, s.levelNumber_Text.Content));
        var first = s.carSpecification[0];
        Assert.Equal((first.power, first.weight, first.torque), (s.power_Text.Content, s.weight_Text.Content, s.torque_Text.Content));
        // Only riders set the cash price; craft are browsed first.
        Assert.Equal(("0", "cash price"), (Price(s.buy_Button_Coins), Price(s.buy_Button)));
        Assert.Equal(CarSelectionScript.ArrowOff, Tint(s.carPrev_Button));
        // Index 0 is selected in both lists, which the session holds as number 1.
        Assert.Equal((1, 1), (GameConstants.carNo, GameConstants.characterNo));
    }

    [Fact]
    public void Browsing_the_craft_shows_each_with_its_labels_owned_ones_selected_and_locked_ones_offered()
    {
        // Only index 2 is seeded as owned. Index 0 also turns out to be owned, and index 1 and
        // index 3 stay locked, so the walk passes through both states.
        using var menu = new MenuScene(Stored(("car2", 1)));
        var s = menu.Selection;
        var catalogue = s.carSpecification;
        // Remembers where the log stands, so that lines written while the menu started are left
        // out of the comparison at the end.
        int mark = menu.Runtime.Log.Recent.Count;

        s.NextCar();
        Assert.True(ModelShown(s.armyTanks, 1));
        Assert.Equal(LockedCraft, Shown(s));
        Assert.Equal((catalogue[1].power, catalogue[1].coins.ToString()), (s.power_Text.Content, Price(s.buy_Button_Coins)));
        // Looking at a locked craft does not select it: the session keeps number 1, the craft at
        // index 0.
        Assert.Equal(1, GameConstants.carNo);
        Assert.Equal((CarSelectionScript.ArrowOn, CarSelectionScript.ArrowOn), (Tint(s.carPrev_Button), Tint(s.carNext_Button)));

        s.NextCar();
        Assert.Equal(Owned, Shown(s));
        // Index 2 is owned, so reaching it selects it at once, as number 3.
        Assert.Equal(3, GameConstants.carNo);

        s.NextCar();
        Assert.Equal((3, CarSelectionScript.ArrowOff), (s.currentCar, Tint(s.carNext_Button)));
        Assert.Equal(catalogue[3].torque, s.torque_Text.Content);
        // Index 3 is locked. The 3 here is still the number of the craft at index 2, not the index
        // now on show.
        Assert.Equal(3, GameConstants.carNo);

        s.PreviousCar();
        s.PreviousCar();
        // Back on a locked craft the last owned one stays selected.
        Assert.Equal((1, LockedCraft, 3), (s.currentCar, Shown(s), GameConstants.carNo));
        s.PreviousCar();
        Assert.Equal((0, 1), (s.currentCar, GameConstants.carNo));
        Assert.Equal((CarSelectionScript.ArrowOff, CarSelectionScript.ArrowOn), (Tint(s.carPrev_Button), Tint(s.carNext_Button)));
        Assert.True(ModelShown(s.armyTanks, 0) && ModelShown(s.Characters, 0));
        // Each craft step logs the index; a step back logs the stored value first, and "unlock" for a locked craft.
        Assert.Equal(["1", "2", "3", "1", "2", "0", "unlock", "1", "1", "0"], menu.GameLinesSince(mark));
    }

    /// <summary>
    /// Blue serves as a marker: where a row expects it, the press must have left that arrow's
    /// colour alone. In the rider and neither modes, for instance, pressing next at the end lights
    /// the previous arrow but does not touch the next one.
    /// </summary>
    public static TheoryData<string, string, int, Color, Color> Ends => new()
    {
        // mode, arrow, index before and after, previous arrow then, next arrow then (both start blue)
        { "craft", "next", 3, CarSelectionScript.ArrowOn, CarSelectionScript.ArrowOff },
        { "rider", "next", 3, CarSelectionScript.ArrowOn, Color.Blue },
        { "neither", "next", 0, CarSelectionScript.ArrowOn, Color.Blue },
        { "craft", "previous", 0, Color.Blue, CarSelectionScript.ArrowOn },
        { "rider", "previous", 0, Color.Blue, CarSelectionScript.ArrowOn },
        { "neither", "previous", 0, Color.Blue, Color.Blue },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void An_arrow_at_its_end_keeps_the_item_and_still_drops_the_stand_with_the_sound_and_splash(string mode, string arrow, int index, Color previousTint, Color nextTint)
    {
        // Seeds car0 to car3 and character0 to character3 as owned, so that no lock plays a part
        // in these rows.
        using var menu = new MenuScene(Stored([.. Enumerable.Range(0, 4).SelectMany(i => new[] { ("car" + i, 1), ("character" + i, 1) })]));
        var s = menu.Selection;
        // The indices and mode flags are set directly. This also allows the state with neither
        // mode on.
        s.currentCar = s.currentCharacter = index;
        (s.Board, s.Character) = (mode == "craft", mode == "rider");
        s.carPrev_Button.GetComponent<Image>()!.Color = s.carNext_Button.GetComponent<Image>()!.Color = Color.Blue;
        // Moves the stand away from its spawn point first, since otherwise the reset of its
        // position would go unnoticed.
        s.Player.Transform.Position = new System.Numerics.Vector3(5f, -3f, 2f);
        var labels = (s.power_Text.Content, Price(s.buy_Button));

        if (arrow == "next")
            s.NextCar();
        else
            s.PreviousCar();

        Assert.Equal((index, index), (s.currentCar, s.currentCharacter));
        Assert.Equal((previousTint, nextTint), (Tint(s.carPrev_Button), Tint(s.carNext_Button)));
        Assert.Equal(labels, (s.power_Text.Content, Price(s.buy_Button)));
        Assert.Equal(SelectionPanel.SpawnPosition, s.Player.Transform.Position);
        Assert.Equal(s.LevelSpawnPoint.Transform.Rotation, s.Player.Transform.Rotation);
        var fall = s.Player.GetComponent<Fall>()!;
        Assert.True(fall.Enabled);
        menu.Host.Frame();
        Assert.True(menu.Hears(Click));

        // The splash is due 0.4 s after the press. One frame and 0.36 s have passed here, about
        // 0.38 s, so it must still be hidden. The next 0.03 s carries the clock past 0.4 s.
        menu.Host.RunSeconds(0.36);
        Assert.False(s.Effect.ActiveSelf);
        menu.Host.RunSeconds(0.03);
        Assert.True(s.Effect.ActiveSelf);
        // The fall stops when the splash appears. If it ran on, the distance checked below would
        // keep growing.
        Assert.False(fall.Enabled);
        // It dropped for the 0.4 s at its fall speed.
        Assert.InRange(s.Player.Transform.Position.Y, SelectionPanel.SpawnPosition.Y - 33f, SelectionPanel.SpawnPosition.Y - 31f);
        // The splash is short-lived and has to be gone again within this further 0.45 s.
        menu.Host.RunSeconds(0.45);
        Assert.False(s.Effect.ActiveSelf);
    }

    [Fact]
    public void A_key_holding_2_is_locked_and_keeps_the_last_owned_item_selected()
    {
        // Only the value 1 means owned. A check for any non-zero value would wrongly unlock both
        // items here.
        using var menu = new MenuScene(Stored(("car1", 2), ("character1", 2)));
        var s = menu.Selection;

        s.NextCar();
        Assert.Equal(LockedCraft, Shown(s));
        s.Character_Selection_Mode();
        // The same arrow handler serves both lists. After the mode switch it steps through the
        // riders, not the craft.
        s.NextCar();

        Assert.Equal(LockedRider, Shown(s));
        Assert.Equal((1, 1), (GameConstants.carNo, GameConstants.characterNo));
    }

    [Fact]
    public void Cash_exactly_equal_to_a_riders_price_buys_it_and_leaves_0()
    {
        // Sets the cash to exactly the price, which is the boundary: the comparison must accept
        // equal amounts and leave 0.
        int price = CarCatalogue.Entries()[1].price;
        using var menu = new MenuScene(Stored(("cash", price)));
        var s = menu.Selection;
        s.Character_Selection_Mode();
        s.NextCar();
        Assert.Equal(price.ToString(), Price(s.buy_Button));
        Assert.Equal(LockedRider, Shown(s));

        // This only opens the confirmation. The money is taken and the rider handed over when Yes
        // is pressed.
        s.PurchaseCar();
        Assert.True(s.buyCar_Dailog.ActiveSelf);
        Assert.False(s.notEnoughCash_ForCar_Dialog.ActiveSelf);
        s.Yes_BuyCar_Button();
        menu.Host.Frame();

        Assert.True(menu.Hears(Click) && menu.Hears(Purchase));
        // The new balance must reach the store, the label and the script's own field. If one were
        // missed, the next purchase or the display would work from an old amount.
        Assert.Equal((0, "0", 0), (menu.Store.GetInt("cash"), s.dollar_text.Content, s.currentCash));
        // The bought rider is selected straight away: index 1 is session number 2.
        Assert.Equal((1, 2), (menu.Store.GetInt("character1"), GameConstants.characterNo));
        Assert.Equal(Owned, Shown(s));
        Assert.False(s.buyCar_Dailog.ActiveSelf);
        Assert.Contains("total Cash: " + price, menu.Runtime.Log.Recent);
        Assert.Contains("current car price: " + price, menu.Runtime.Log.Recent);
    }

    [Fact]
    public void Too_little_cash_or_coins_opens_the_matching_dialog_and_changes_nothing()
    {
        var prices = CarCatalogue.Entries()[1];
        // Both balances are one short of the price of the item at index 1, the largest amounts
        // that must still be refused.
        using var menu = new MenuScene(Stored(("cash", prices.price - 1), ("totalstars", prices.coins - 1)));
        var s = menu.Selection;
        s.NextCar();

        // The panel opens on the craft list, so the coin refusal is tried first. The cash one
        // needs the switch to riders.
        s.CoinPurchaseCar();
        Assert.True(s.notEnoughCoins_ForCar_Dialog.ActiveSelf);
        Assert.False(s.buyCar_Dailog_Coins.ActiveSelf);
        s.DialogBackButton_OnClick_Coins();
        s.Character_Selection_Mode();
        s.NextCar();
        s.PurchaseCar();
        Assert.True(s.notEnoughCash_ForCar_Dialog.ActiveSelf);
        Assert.False(s.buyCar_Dailog.ActiveSelf);
        s.DialogBackButton_OnClick();

        Assert.False(s.notEnoughCash_ForCar_Dialog.ActiveSelf || s.notEnoughCoins_ForCar_Dialog.ActiveSelf);
        Assert.Equal((prices.price - 1, prices.coins - 1), (menu.Store.GetInt("cash"), menu.Store.GetInt("totalstars")));
        // A refused purchase must not write the ownership key at all, not even as 0.
        Assert.False(menu.Store.HasKey("car1") || menu.Store.HasKey("character1"));
        Assert.Equal((1, 1), (GameConstants.carNo, GameConstants.characterNo));
    }

    [Fact]
    public void A_coin_purchase_owns_and_selects_the_craft_and_spends_its_coins_and_no_closes_the_offer()
    {
        var prices = CarCatalogue.Entries();
        // Seven coins more than the price, so that the remainder shows exactly one price was
        // taken.
        using var menu = new MenuScene(Stored(("totalstars", prices[2].coins + 7)));
        var s = menu.Selection;
        s.NextCar();
        s.NextCar();

        s.CoinPurchaseCar();
        // Declining must cost nothing. Had it taken the coins, the second attempt would have found
        // only 7 left and been refused.
        s.No_BuyCar_Button_Coins();
        Assert.False(s.buyCar_Dailog_Coins.ActiveSelf);
        s.CoinPurchaseCar();
        Assert.True(s.buyCar_Dailog_Coins.ActiveSelf);
        s.Yes_BuyCar_Button_Coins();

        Assert.Equal((7, "7", 1, 3), (menu.Store.GetInt("totalstars"), s.Coin_Text.Content, menu.Store.GetInt("car2"), GameConstants.carNo));
        Assert.Equal(Owned, Shown(s));
        Assert.False(s.buyCar_Dailog_Coins.ActiveSelf);
    }

    [Fact]
    public void Cash_buys_only_the_rider_after_a_locked_craft_and_the_rider_list_puts_the_racing_craft_back_on_the_stand()
    {
        var prices = CarCatalogue.Entries();
        // Enough cash is on hand from the start, so it is not a lack of money that keeps the
        // locked craft from being bought.
        using var menu = new MenuScene(Stored(("cash", 10_000)));
        var s = menu.Selection;
        s.NextCar();
        Assert.Equal(LockedCraft, Shown(s));

        s.Character_Selection_Mode();
        // Opening the rider list drops the locked craft that was only being looked at. The index
        // and the models return to the craft at index 0, which the session has selected.
        Assert.Equal((0, true, false), (s.currentCar, s.armyTanks[0].ActiveSelf, s.armyTanks[1].ActiveSelf));
        s.NextCar();
        s.PurchaseCar();
        s.No_BuyCar_Button();
        Assert.False(s.buyCar_Dailog.ActiveSelf);
        s.PurchaseCar();
        s.Yes_BuyCar_Button();

        // The purchase follows the current mode. The craft viewed earlier has the same index as
        // the rider bought, yet it gets no key.
        Assert.False(menu.Store.HasKey("car1"));
        Assert.Equal((1, 2), (GameConstants.carNo, GameConstants.characterNo));
        Assert.Equal(10_000 - prices[1].price, menu.Store.GetInt("cash"));
        Assert.Equal(Owned, Shown(s));

        s.Board_Selection_Mode();
        Assert.Equal(Owned, Shown(s));
        Assert.Equal(1, GameConstants.carNo);
    }

    [Fact]
    public void A_mode_switch_shows_the_play_control_and_lock_for_the_item_of_the_new_mode()
    {
        // With car1 owned, one step forward makes number 2 the racing craft, so a wrong fallback
        // to the first craft would show.
        using var menu = new MenuScene(Stored(("car1", 1)));
        var s = menu.Selection;
        s.NextCar();
        s.Character_Selection_Mode();
        s.NextCar();
        Assert.Equal(LockedRider, Shown(s));
        Assert.Equal(2, GameConstants.carNo);
        // Gives the clicks of the two arrow presses time to end, because the check at the close
        // expects no click to be sounding.
        menu.Host.RunSeconds(0.3);

        s.Board_Selection_Mode();
        Assert.Equal(Owned, Shown(s));
        Assert.Equal((true, false), (s.Board, s.Character));

        // The locked rider gave way to the racing one when the craft list was opened.
        s.Character_Selection_Mode();
        Assert.Equal(Owned, Shown(s));
        Assert.Equal((0, 2, 1), (s.currentCharacter, GameConstants.carNo, GameConstants.characterNo));
        menu.Host.Frame();
        // The mode controls make no sound of their own.
        Assert.Equal(0, menu.ClicksHeard);
    }

    [Fact]
    public void The_screen_claims_the_reward_every_frame_shows_the_reward_button_while_a_video_is_ready_and_pays_10_coins()
    {
        using var menu = new MenuScene(Stored(("totalstars", 33)));
        var s = menu.Selection;
        // The flag is cleared by hand, so only the work of the next frame can set it again.
        GameConstants.AdLoaded = false;
        GameConstants.isloaded = true;
        menu.Host.Frame();
        Assert.True(GameConstants.AdLoaded && s.rewardbutton.ActiveSelf);

        s.RewardVideoDialogue();
        Assert.True(s.rewardvideo_Dialogue.ActiveSelf);
        s.RewardNoButton_OnClick();
        Assert.False(s.rewardvideo_Dialogue.ActiveSelf);
        // A network paying some other amount still gives 10.
        menu.Listener.OnRewardedVideoReceivedRewardEvent("unit", "Gems", 250f);

        // 33 coins plus 10 make 43. The 250 reported by the listener event is ignored.
        Assert.Equal((43, 43, "43"), (menu.Store.GetInt("totalstars"), s.star_count, s.Coin_Text.Content));
        // A total already at the largest number the store holds stays there.
        menu.Store.SetInt("totalstars", int.MaxValue - 4);
        // The total is 4 below the limit, so adding 10 would overflow into a negative number. It
        // has to stop at int.MaxValue.
        s.RewardOnVideoComplete();
        Assert.Equal(int.MaxValue, menu.Store.GetInt("totalstars"));
        GameConstants.isloaded = false;
        menu.Host.Frame();
        Assert.False(s.rewardbutton.ActiveSelf);
    }

    [Fact]
    public void Continue_flushes_and_opens_the_level_selection_two_seconds_later_and_back_returns_at_once()
    {
        string folder = Directory.CreateTempSubdirectory("spraywake-selection-").FullName;
        try
        {
            // The menu is disposed when the try block ends, before the finally block deletes the
            // folder that holds its open store.
            using var menu = new MenuScene(dataDirectory: folder);
            var s = menu.Selection;
            // The store keeps a write-ahead journal next to its file. Writes collect in it, and a
            // flush empties it to length 0, which lets the test see from outside that a flush took
            // place.
            string journal = Path.Combine(folder, Engine.RuntimeOptions.PreferencesFileName + "-wal");
            s.carSelection_UI.SetActive(true);
            s.MainMenu_UI.SetActive(false);

            // The journal must hold something beforehand, or the length of 0 after the press would
            // prove nothing.
            Assert.True(new FileInfo(journal).Length > 0);
            s.LetsStart();
            Assert.Equal(0, new FileInfo(journal).Length);
            Assert.True(s.loading_Image.ActiveSelf);
            // The two runs add up to 1.98 s and then 2.02 s, which places the switch at two
            // seconds.
            menu.Host.RunSeconds(1.98);
            Assert.False(s.LevelSelection_UI.ActiveSelf);
            menu.Host.RunSeconds(0.04);
            Assert.True(s.LevelSelection_UI.ActiveSelf);
            Assert.False(s.loading_Image.ActiveSelf || s.carSelection_UI.ActiveSelf);

            s.carSelection_UI.SetActive(true);
            // A new write gives Back something to flush.
            menu.Store.SetInt("cash", 9);
            s.BackButton_OnClick();
            Assert.Equal(0, new FileInfo(journal).Length);
            Assert.True(s.MainMenu_UI.ActiveSelf);
            Assert.False(s.carSelection_UI.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
