/*
 * Builds the craft and rider selection page under one panel and connects it to a
 * CarSelectionScript: controls are created through the kit, the objects and texts the script works
 * with are stored in its fields, and its methods become the click handlers. Three helper
 * components keep texts and tints in step with the script afterwards: ModeTabs for the mode,
 * ShownName for the item's name and DialogMessage for the prices in dialogs. Build runs the whole
 * sequence and calls Dialogs last, once the page's own controls exist. The class keeps no state
 * between calls; what it makes lives in the scene, the script and the focus list.
 */
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The craft and rider selection over the showcase: back and the title at the top with the two
/// mode tabs under it, the wallet and the video offer down the right, the arrows either side of the
/// stand, the lock over a locked item, the craft's figures at the bottom left and, at the bottom
/// middle, continue or the buy control of the mode with its caption; and the five dialogs.
/// </summary>
public static class SelectionPanel
{
    public const string BackButton = "Selection Back Button";
    public const string CraftTab = "Craft Tab";
    public const string RiderTab = "Rider Tab";
    public const string PreviousArrow = "Previous Arrow";
    public const string NextArrow = "Next Arrow";
    public const string ContinueButton = "Continue Button";
    public const string BuyCashButton = "Buy Cash Button";
    public const string BuyCoinsButton = "Buy Coins Button";
    public const string RewardButton = "Reward Button";
    public const string LockSign = "Lock Sign";
    /// <summary>
    /// The dialog names double as stems for their buttons: " OK" is appended for a single-button
    /// dialog, " Yes" and " No" for a question, so the cash purchase is confirmed by "Buy Cash
    /// Dialog Yes". Renaming a dialog renames its buttons too.
    /// </summary>
    public const string NotEnoughCashDialog = "Not Enough Cash Dialog";
    public const string NotEnoughCoinsDialog = "Not Enough Coins Dialog";
    public const string BuyCashDialog = "Buy Cash Dialog";
    public const string BuyCoinsDialog = "Buy Coins Dialog";
    public const string RewardDialog = "Reward Dialog";
    public const string RewardToast = "Reward Toast";
    public const string ItemName = "Selection Item Name";

    private static readonly Vector2 ArrowSize = new(104f, 104f);
    /// <summary>
    /// Used with both signs from the centre anchor, so the two arrows stand 680 apart and stay
    /// symmetric about the stand.
    /// </summary>
    private const float ArrowX = 340f;

    /// <summary>
    /// Fills the fields of the script it is given and returns that same script, not a new one. The
    /// handlers are bound to this instance, so the page can't later be pointed at another.
    /// </summary>
    internal static CarSelectionScript Build(UiKit kit, CarSelectionScript s, GameObject panel, FocusNavigator focus)
    {
        var p = panel.Transform;
        s.carSelection_UI = panel;

        var back = kit.Button(p, BackButton, TopLeft, new Vector2(24f, 24f), new Vector2(170f, 76f), Sea, "Back", Icon.ArrowLeft, 30f);
        back.OnClick.AddListener(s.BackButton_OnClick);
        BackOut(back);

        var title = kit.Heading(p, "Selection Title", Top, new Vector2(0f, 24f), new Vector2(600f, 64f), ModeTabs.CraftTitle, 46f);
        var craftTab = kit.Button(p, CraftTab, Top, new Vector2(-104f, 100f), new Vector2(190f, 66f), Sea, "Craft", fontSize: 30f);
        // The script calls the craft mode Board and the rider mode Character; ModeTabs reads the
        // same two flags to decide which tab is lit.
        craftTab.OnClick.AddListener(s.Board_Selection_Mode);
        var riderTab = kit.Button(p, RiderTab, Top, new Vector2(104f, 100f), new Vector2(190f, 66f), Slate, "Rider", fontSize: 30f);
        riderTab.OnClick.AddListener(s.Character_Selection_Mode);
        var tabs = panel.AddComponent<ModeTabs>();
        tabs.Selection = s;
        // ModeTabs recolours these face images on each late update, so the Sea and Slate passed to
        // the buttons above are only their starting colours.
        tabs.CraftTab = craftTab.GetComponent<Image>();
        tabs.RiderTab = riderTab.GetComponent<Image>();
        // The search starts at the returned text's parent, because the heading's shadow is a
        // separate text beside it and both must change together.
        tabs.Titles = [.. title.transform.Parent!.gameObject.GetComponentsInChildren<Text>()];

        s.dollar_text = Wallet(kit, p, "Cash", Icon.Cash, 24f);
        s.Coin_Text = Wallet(kit, p, "Coins", Icon.Coin, 94f);
        // Beside the coin pill, where a video's reward lands.
        s.coinToast_Text = kit.Label(p, RewardToast, TopRight, new Vector2(244f, 94f), new Vector2(200f, 60f), "", 32f, Orange, TextAnchor.MiddleRight);
        // Starts empty and hidden. Its 244 from the right is the pill's 24 margin, its 210 width
        // and a gap of 10.
        s.coinToast_Text.gameObject.SetActive(false);
        var reward = kit.Button(p, RewardButton, TopRight, new Vector2(24f, 164f), new Vector2(210f, 64f), Sun, "+10", Icon.Video, 30f);
        reward.OnClick.AddListener(s.RewardVideoDialogue);
        s.rewardbutton = reward.gameObject;
        s.rewardbutton.SetActive(false);

        var previous = kit.Button(p, PreviousArrow, Centre, new Vector2(-ArrowX, 0f), ArrowSize, Color.White, icon: Icon.ArrowLeft);
        previous.OnClick.AddListener(s.PreviousCar);
        TintGlyph(previous);
        var next = kit.Button(p, NextArrow, Centre, new Vector2(ArrowX, 0f), ArrowSize, Color.White, icon: Icon.ArrowRight);
        next.OnClick.AddListener(s.NextCar);
        TintGlyph(next);
        s.carPrev_Button = previous.gameObject;
        s.carNext_Button = next.gameObject;

        var lockSign = kit.Box(p, LockSign, Centre, new Vector2(0f, 128f), new Vector2(96f, 96f), Ink.WithAlpha(0.7f), 48f);
        kit.Picture(lockSign.transform, LockSign + " Icon", Centre, Vector2.Zero, 72f, Icon.Lock);
        s.lockedImage = lockSign.gameObject;

        // Assigned late because the figures only exist once Specification has built the card;
        // until then ModeTabs holds an empty array.
        tabs.CraftFigures = Specification(kit, p, s);

        // Continue and the two buy buttons share one place and size, so only one of them should be
        // active at a time. Continue is the one left showing at the start.
        var start = kit.Button(p, ContinueButton, Bottom, new Vector2(0f, 28f), new Vector2(330f, 100f), Go, "Continue", Icon.Play, 40f);
        start.OnClick.AddListener(s.LetsStart);
        s.play_Button = start.gameObject;

        var buyCash = kit.Button(p, BuyCashButton, Bottom, new Vector2(0f, 28f), new Vector2(330f, 100f), Sea, "0", Icon.Cash, 44f);
        buyCash.OnClick.AddListener(s.PurchaseCar);
        s.buy_Button = buyCash.gameObject;
        s.box1 = Caption(kit, p, "Cash Box", "Unlock this rider with cash");
        var buyCoins = kit.Button(p, BuyCoinsButton, Bottom, new Vector2(0f, 28f), new Vector2(330f, 100f), Violet, "0", Icon.Coin, 44f);
        buyCoins.OnClick.AddListener(s.CoinPurchaseCar);
        s.buy_Button_Coins = buyCoins.gameObject;
        s.box2 = Caption(kit, p, "Coin Box", "Unlock this craft with coins");
        // These five start hidden, which leaves Continue uncovered and the stand without a lock
        // until the selection's state calls for them.
        foreach (var hidden in (GameObject[])[s.buy_Button, s.box1, s.buy_Button_Coins, s.box2, s.lockedImage])
            hidden.SetActive(false);
        // The page's three main buttons enter the list ahead of the dialogs' buttons, which
        // Dialogs appends below.
        focus.Preferred.AddRange([start, buyCash, buyCoins]);

        Dialogs(kit, p, s, focus);
        return s;
    }

    /// <summary>Esc and the pad's back button leave through this button while a player could press it.</summary>
    internal static void BackOut(Button button)
    {
        // The page's Back and each dialog's OK or No carry the same keys, so which one responds
        // depends on which can be pressed at that moment. The keys are added to the button's list,
        // keeping those already there.
        button.Keys.AddRange(Controls.Back.Keys);
        button.GamepadButtons.AddRange(Controls.Back.Pads);
    }

    /// <summary>The arrows' faces are tinted white or grey by the screen; their glyphs keep the sea blue.</summary>
    private static void TintGlyph(Button arrow)
    {
        // The search also yields the arrow's own face image, which is skipped so that only the
        // glyph inside turns blue.
        foreach (var image in arrow.gameObject.GetComponentsInChildren<Image>())
            if (image.gameObject != arrow.gameObject)
                image.Color = Sea;
    }

    /// <summary>A pill down the right: the amount's icon and its text.</summary>
    private static Text Wallet(UiKit kit, Transform parent, string name, Icon icon, float y)
    {
        var pill = kit.Box(parent, name + " Pill", TopRight, new Vector2(24f, y), new Vector2(210f, 60f), Color.White.WithAlpha(0.92f), 30f);
        kit.Picture(pill.transform, name + " Icon", Left, new Vector2(8f, 0f), 50f, icon);
        return kit.Label(pill.transform, name, Right, new Vector2(20f, 0f), new Vector2(134f, 56f), "0", 32f, Ink, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Sits at 138 from the bottom: the buy button's 28 offset, its height of 100 and a gap of 10.
    /// The label is a child of the returned pill, so switching the pill off hides both.
    /// </summary>
    private static GameObject Caption(UiKit kit, Transform parent, string name, string content)
    {
        var pill = kit.Box(parent, name, Bottom, new Vector2(0f, 138f), new Vector2(440f, 46f), Ink.WithAlpha(0.72f), 23f);
        kit.Label(pill.transform, name + " Label", Centre, Vector2.Zero, new Vector2(430f, 44f), content, 21f, Color.White);
        return pill.gameObject;
    }

    /// <summary>The card of the shown craft's figures under the name of what is on the stand; returns the figures' captions and values.</summary>
    private static GameObject[] Specification(UiKit kit, Transform parent, CarSelectionScript s)
    {
        var card = kit.Panel(parent, "Specification", BottomLeft, new Vector2(12f, 12f), new Vector2(310f, 250f));
        var c = card.transform;
        var header = kit.Box(c, "Specification Header", Top, new Vector2(0f, 16f), new Vector2(270f, 52f), Night, 16f);
        // The component sits on the card, which is not among the returned objects, so the card and
        // its name stay up while riders are browsed and the figures are hidden.
        var name = card.gameObject.AddComponent<ShownName>();
        name.Selection = s;
        name.Label = kit.Label(header.transform, ItemName, Centre, Vector2.Zero, new Vector2(260f, 50f), "", 28f, Color.White);
        // ShownName indexes this list with currentCharacter, so its order must match the script's
        // order of riders.
        name.RiderNames = [.. RiderStyle.Player.Select(rider => rider.Name)];

        // The level the next race starts from, beside the way on to it.
        var level = kit.Box(parent, "Selection Level Pill", BottomRight, new Vector2(24f, 48f), new Vector2(210f, 60f), Color.White.WithAlpha(0.92f), 30f);
        s.levelNumber_Text = kit.Label(level.transform, "Selection Level", Centre, Vector2.Zero, new Vector2(200f, 56f), "Level 1", 30f, Ink);
        s.power_Text = Figure(kit, c, "Power", 80f);
        s.weight_Text = Figure(kit, c, "Weight", 126f);
        s.torque_Text = Figure(kit, c, "Torque", 172f);
        // Each value is paired with its caption, giving six objects. The caption is found by name
        // on the card, "Power" leading to "Power Caption", so the suffix must match the one Figure
        // uses; a mismatch fails here while the menu is being built.
        return [.. new[] { s.power_Text, s.weight_Text, s.torque_Text }
            .SelectMany(figure => new[] { figure.gameObject, c.Find(figure.gameObject.Name + " Caption")!.gameObject })];
    }

    /// <summary>
    /// Returns only the value's text, named after the caption; the caption's own label is reachable
    /// by its name alone.
    /// </summary>
    private static Text Figure(UiKit kit, Transform card, string caption, float y)
    {
        kit.Label(card, caption + " Caption", TopLeft, new Vector2(34f, y), new Vector2(120f, 42f), caption, 26f, MutedInk, TextAnchor.MiddleLeft);
        return kit.Label(card, caption, TopRight, new Vector2(34f, y), new Vector2(120f, 42f), "", 28f, Ink, TextAnchor.MiddleRight);
    }

    private static void Dialogs(UiKit kit, Transform p, CarSelectionScript s, FocusNavigator focus)
    {
        var size = new Vector2(580f, 340f);
        // Both prices come from the same array but through separate indexes and fields: with
        // currentCar 2 and currentCharacter 1, the coins are read from entry 2 and the cash from
        // entry 1. They are local functions so that each call reads the item selected at that
        // time.
        int CraftCoins() => s.carSpecification[s.currentCar].coins;
        int RiderCash() => s.carSpecification[s.currentCharacter].price;
        // Groups thousands the same way whatever the machine's language: 1500 becomes "1,500".
        string Amount(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

        var cash = kit.Dialog(p, NotEnoughCashDialog, size, Coral, "Not enough cash", "", Icon.Cash);
        Compose(cash, () => $"This rider costs {Amount(RiderCash())} cash and you have {Amount(s.currentCash)}. Win races to earn more.");
        Single(kit, cash, NotEnoughCashDialog + " OK", s.DialogBackButton_OnClick, focus);
        s.notEnoughCash_ForCar_Dialog = cash.Root;

        var coins = kit.Dialog(p, NotEnoughCoinsDialog, size, Coral, "Not enough coins", "", Icon.Coin);
        // The coin balance is the script's star_count, while the cash dialog above compares
        // against currentCash.
        Compose(coins, () => $"This craft costs {Amount(CraftCoins())} coins and you have {Amount(s.star_count)}. Collect more on the courses or from a video.");
        Single(kit, coins, NotEnoughCoinsDialog + " OK", s.DialogBackButton_OnClick_Coins, focus);
        s.notEnoughCoins_ForCar_Dialog = coins.Root;

        var buyCash = kit.Dialog(p, BuyCashDialog, size, Sea, "Buy this rider?", "", Icon.Cash);
        Compose(buyCash, () => $"Pay {Amount(RiderCash())} cash and this rider is yours for every race.");
        YesNo(kit, buyCash, BuyCashDialog, "Buy", s.Yes_BuyCar_Button, s.No_BuyCar_Button, focus);
        s.buyCar_Dailog = buyCash.Root;

        var buyCoins = kit.Dialog(p, BuyCoinsDialog, size, Violet, "Buy this craft?", "", Icon.Coin);
        Compose(buyCoins, () => $"Pay {Amount(CraftCoins())} coins and this craft is yours for every race.");
        YesNo(kit, buyCoins, BuyCoinsDialog, "Buy", s.Yes_BuyCar_Button_Coins, s.No_BuyCar_Button_Coins, focus);
        s.buyCar_Dailog_Coins = buyCoins.Root;

        // The reward is a constant, so this message is written once and needs no Compose.
        var video = kit.Dialog(p, RewardDialog, size, Violet, "Free coins", $"Watch a short video and earn {CarSelectionScript.VideoReward} coins.", Icon.Video);
        YesNo(kit, video, RewardDialog, "Watch", s.RewardYesButton_OnClick, s.RewardNoButton_OnClick, focus);
        s.rewardvideo_Dialogue = video.Root;
    }

    /// <summary>
    /// Passes the message as a function because price and balance depend on the selection and
    /// change after the dialog is built; a string made here would keep the values of build time.
    /// </summary>
    private static void Compose(DialogParts dialog, Func<string> message)
    {
        var writer = dialog.Root.AddComponent<DialogMessage>();
        writer.Message = dialog.Message;
        writer.Compose = message;
    }

    /// <summary>
    /// The only button takes slot 0 of 1 and serves as both the focus choice and the way back.
    /// </summary>
    private static void Single(UiKit kit, DialogParts dialog, string name, Action onClick, FocusNavigator focus)
    {
        var ok = kit.DialogButton(dialog, name, 0, 1, Go, "OK", Icon.Check);
        ok.OnClick.AddListener(onClick);
        BackOut(ok);
        focus.Preferred.Add(ok);
    }

    /// <summary>
    /// Yes takes slot 0 of 2 and the focus preference, while the back keys go to No, so backing out
    /// of a question declines it and never buys.
    /// </summary>
    private static void YesNo(UiKit kit, DialogParts dialog, string name, string yes, Action onYes, Action onNo, FocusNavigator focus)
    {
        var yesButton = kit.DialogButton(dialog, name + " Yes", 0, 2, Go, yes, Icon.Check);
        yesButton.OnClick.AddListener(onYes);
        var no = kit.DialogButton(dialog, name + " No", 1, 2, Slate, "No", Icon.Close);
        no.OnClick.AddListener(onNo);
        BackOut(no);
        focus.Preferred.Add(yesButton);
    }
}
