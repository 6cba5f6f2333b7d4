/*
 * Builds the dialogs that close a race and hands their parts to the component that runs them. The
 * constructor lays out the result, rate and revive dialogs on one canvas, each under its own veil,
 * and switches each off once it is built. Bind then stores the widgets in GameOverScript's fields
 * and hooks the buttons to its handlers; no code here changes a text or shows a dialog afterwards.
 * WaterBoatScene reads four of the buttons for its focus ring, calls Bind, and last adds
 * ResultEntrance to the result dialog.
 */
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Results;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The end of a race: the result dialog (title, this race's reward, coin and cash totals, next,
/// restart and main-menu buttons, the video and achievements buttons), the rate prompt and the
/// revive dialog, all hidden until the result screen shows them. Next stands alone on the top
/// row; with no next level the restart button takes its place and main menu the empty middle.
/// </summary>
internal sealed class ResultScreens
{

    /// <summary>
    /// One size for Next, Main Menu, Restart and the empty slot, so a button moved into another's
    /// place fits it exactly.
    /// </summary>
    private static readonly Vector2 RowButton = new(270, 82);
    private const int GameOverStars = Game.Core.LevelRecords.MaxStars;

    public ResultScreens(UiKit kit)
    {
        var canvas = kit.Canvas("ResultUI", sortOrder: 20);

        Dialog = kit.Veiled(canvas.Transform, RaceObjects.ResultDialog);
        var (panel, title) = kit.TitledPanel(Dialog.Transform, "GameOverPanel", Vector2.Zero, new Vector2(940, 690), Sea, RaceObjects.ResultOwnTitle);
        // TitledPanel's last argument is the caption to show, as with "RATE US" below, so the
        // object gets its lookup name separately here.
        title.gameObject.Name = RaceObjects.ResultTitle;
        // Kept apart from Dialog because ResultEntrance hides the panel while the veil, an Image
        // on Dialog itself, is still fading in.
        Panel = panel.gameObject;
        Title = title;
        var p = panel.transform;

        // Under the title: why the race was lost, or the stars it earned and a new best.
        Reason = kit.Label(p, RaceObjects.ResultReason, Centre, new Vector2(0, 236), new Vector2(860, 44), "", 32f, Coral);
        // Sits at the same spot as the reason text, so the two must not show together. The
        // new-best label is a child of this row and disappears with it.
        Stars = kit.Rect(p, RaceObjects.ResultStars, Centre, new Vector2(0, 236), new Vector2(860, 56));
        EarnedStars = new GameObject[GameOverStars];
        for (int i = 0; i < GameOverStars; i++)
        {
            // Gives x = -64, 0 and 64 for i = 0, 1 and 2, which centres a row of three; another
            // star count needs a different starting offset.
            var at = new Vector2(-64 + 64 * i, 0);
            // The pale slot goes in first and the bright star on top of it at the same place. Only
            // the bright one is kept in EarnedStars, so switching it off uncovers the slot instead
            // of leaving a gap.
            kit.Picture(Stars.Transform, $"StarSlot{i + 1}", Centre, at, 54, Icon.Star, Mist);
            EarnedStars[i] = kit.Picture(Stars.Transform, $"Star{i + 1}", Centre, at, 54, Icon.Star, Sun).gameObject;
        }
        NewBest = kit.Label(Stars.Transform, RaceObjects.ResultNewBest, Centre, new Vector2(230, 0), new Vector2(220, 50), RaceObjects.NewBestText, 30f, Orange)
            .gameObject;

        Time = RaceDialogs.Fact(kit, p, "RaceTime", new Vector2(-305, 172), Icon.Star, Color.White, "TIME", "", 295);
        Rings = RaceDialogs.Fact(kit, p, "RaceRings", new Vector2(0, 172), Icon.Check, Sea, "RINGS", "", 295);
        RaceCoins = RaceDialogs.Fact(kit, p, "RaceCoins", new Vector2(305, 172), Icon.Coin, Color.White, "COINS", "", 295);

        kit.Label(p, "RewardCaption", Centre, new Vector2(0, 116), new Vector2(400, 36), "THIS RACE", 26f, MutedInk);
        kit.Picture(p, "RewardIcon", Centre, new Vector2(-60, 72), 56, Icon.Cash);
        Reward = kit.Label(p, RaceObjects.ResultReward, Centre, new Vector2(-20, 72), new Vector2(220, 60), "0", 54f, Orange, TextAnchor.MiddleLeft);
        // Puts the left edge of the amount at x = -20, so longer numbers grow away from the icon,
        // whose right edge is at -60 + 28 = -32. A centred pivot would start the 220-wide box at
        // -130, across the icon.
        Reward.RectTransform.Pivot = Left;
        Coins = Total(kit, p, "CoinTotal", new Vector2(-175, -6), Icon.Coin, "COINS", RaceObjects.ResultCoins);
        Cash = Total(kit, p, "CashTotal", new Vector2(175, -6), Icon.Cash, "CASH", RaceObjects.ResultCash);
        Toast = kit.Label(p, RaceObjects.CoinToast, Centre, new Vector2(-200, 34), new Vector2(180, 34), "", 26f, Orange);
        // Switched off on its own, as is the video button below; otherwise both would appear as
        // soon as the dialog is activated.
        Toast.gameObject.SetActive(false);
        Video = kit.Button(p, RaceObjects.VideoButton, Centre, new Vector2(-175, -82), new Vector2(300, 60), Orange, "DOUBLE COINS", Icon.Video, 26f).gameObject;
        Video.SetActive(false);
        Achievements = kit.Button(p, RaceObjects.AchievementsButton, Centre, new Vector2(175, -82), new Vector2(300, 60), Violet, "ACHIEVEMENTS", Icon.Trophy,
            26f).gameObject;
        // Answers to the confirm keys and pad buttons. Restart gets no such binding even though it
        // can take this place; it is reached through the focus ring's preferred list instead.
        Next = kit.Button(p, RaceObjects.NextButton, Centre, new Vector2(0, -165), RowButton, Go, "NEXT", Icon.Play, 36f, keys: Controls.Confirm.Keys,
            pads: Controls.Confirm.Pads).gameObject;
        MainMenu = kit.Button(p, RaceObjects.ResultMainMenuButton, Centre, new Vector2(-145, -262), RowButton, Steel, "MAIN MENU", Icon.Home, 30f).gameObject;
        Restart = kit.Button(p, RaceObjects.ResultRestartButton, Centre, new Vector2(145, -262), RowButton, Sea, "RESTART", Icon.Restart, 30f).gameObject;
        // Marks a position rather than a third button: at 270 wide it spans -135 to 135,
        // overlapping Main Menu (-280 to -10) and Restart (10 to 280).
        Empty = kit.Rect(p, RaceObjects.EmptySlot, Centre, new Vector2(0, -262), RowButton);
        // Must be off before WaterBoatScene adds ResultEntrance here, because that component's
        // properties are set only after it is added, and its OnEnable reads Result, Panel and
        // Veil.
        Dialog.SetActive(false);

        Rate = kit.Veiled(canvas.Transform, RaceObjects.RateDialog);
        var (ratePanel, _) = kit.TitledPanel(Rate.Transform, "RateUsPanel", Vector2.Zero, new Vector2(600, 390), Orange, "RATE US");
        var prompt = kit.Label(ratePanel.transform, "RateUsText", Centre, new Vector2(0, 58), new Vector2(520, 90),
            "Enjoying the ride? A few stars help us build more courses!", 28f, Ink);
        prompt.Wrap = true;
        // These stars are plain pictures with no handler, so tapping one picks no rating; the
        // answer comes from the two buttons below.
        for (int i = 0; i < 5; i++)
            kit.Picture(ratePanel.transform, $"RateStar{i + 1}", Centre, new Vector2(-120 + 60 * i, -22), 54, Icon.Star, Sun);
        RateYes = kit.Button(ratePanel.transform, RaceObjects.RateYesButton, Centre, new Vector2(-135, -118), new Vector2(240, 76), Go, "RATE", Icon.Star,
            32f).gameObject;
        RateNo = kit.Button(ratePanel.transform, RaceObjects.RateNoButton, Centre, new Vector2(135, -118), new Vector2(240, 76), Steel, "LATER", Icon.Close,
            32f).gameObject;
        Rate.SetActive(false);

        Revive = kit.Veiled(canvas.Transform, RaceObjects.ReviveDialog);
        var (revivePanel, _) = kit.TitledPanel(Revive.Transform, "RevivePanel", Vector2.Zero, new Vector2(600, 360), Coral, "TIME'S UP!");
        var offer = kit.Label(revivePanel.transform, "ReviveText", Centre, new Vector2(0, 40), new Vector2(520, 100),
            "Keep racing with 30 more seconds on the clock?", 32f, Ink);
        offer.Wrap = true;
        // Shares the confirm keys with Next, so this dialog and the result dialog should not both
        // be open to input.
        ReviveYes = kit.Button(revivePanel.transform, RaceObjects.ReviveYesButton, Centre, new Vector2(-135, -96), new Vector2(240, 80), Go, "YES", Icon.Play,
            34f,
            keys: Controls.Confirm.Keys, pads: Controls.Confirm.Pads).gameObject;
        ReviveNo = kit.Button(revivePanel.transform, RaceObjects.ReviveNoButton, Centre, new Vector2(135, -96), new Vector2(240, 80), Steel, "NO", Icon.Close,
            34f).gameObject;
        Revive.SetActive(false);
    }

    public GameObject Dialog { get; }

    /// <summary>The result dialog's panel, over its veil.</summary>
    public GameObject Panel { get; }

    public Text Title { get; }

    public Text Reward { get; }

    public Text Coins { get; }

    public Text Cash { get; }

    public Text Reason { get; }

    public GameObject Stars { get; }

    public GameObject[] EarnedStars { get; }

    public GameObject NewBest { get; }

    public Text Time { get; }

    public Text Rings { get; }

    public Text RaceCoins { get; }

    public Text Toast { get; }

    public GameObject Video { get; }

    public GameObject Achievements { get; }

    public GameObject Next { get; }

    public GameObject Restart { get; }

    public GameObject MainMenu { get; }

    public GameObject Empty { get; }

    public GameObject Rate { get; }

    public GameObject RateYes { get; }

    public GameObject RateNo { get; }

    public GameObject Revive { get; }

    public GameObject ReviveYes { get; }

    public GameObject ReviveNo { get; }

    /// <summary>Puts the screens in the result component's fields and binds their buttons to its handlers.</summary>
    public void Bind(GameOverScript result)
    {
        // Call this once per instance: the field assignments could be repeated harmlessly, but the
        // listeners below are added, not replaced, and a second call would run each handler twice
        // per click.
        result.gameOver_Dialog = Dialog;
        result.gameOverTitle_text = Title;
        result.missionReward_Text = Reward;
        result.TotalMissionCoins_Text = Coins;
        result.TotalMissionReward_Text = Cash;
        result.failReason_Text = Reason;
        result.raceTime_Text = Time;
        result.raceRings_Text = Rings;
        result.raceCoins_Text = RaceCoins;
        result.stars_Row = Stars;
        result.earned_Stars = EarnedStars;
        result.newBest_Label = NewBest;
        result.coinToast_Text = Toast;
        result.next_Button = Next;
        result.restart_Button = Restart;
        result.mainmenu_Button = MainMenu;
        result.empty_Button = Empty;
        // The video button goes by another name in the result component. Its click handler is
        // RewardYesButton_OnClick, and the scene's AdEventListener is given the same
        // GameOverScript to pay the reward to.
        result.Reward_Button = Video;
        result.rateUs_Dialog = Rate;
        result.revive_Dialog = Revive;
        On(Next, result.NextButton_OnClick);
        On(Restart, result.RestartButton_OnClick);
        On(MainMenu, result.MainMenuButton_OnClick);
        On(Video, result.RewardYesButton_OnClick);
        // Achievements, like the rate and revive answers, gets a handler but no field, so it shows
        // and hides with its dialog.
        On(Achievements, result.AchievementButton_OnClick);
        On(RateYes, result.RateUs_Yes);
        On(RateNo, result.RateUs_No);
        On(ReviveYes, result.Revive_Yes);
        On(ReviveNo, result.Revive_No);
    }

    /// <summary>
    /// The object must carry a Button; one without it fails here, while the scene is being built,
    /// not at the first click.
    /// </summary>
    private static void On(GameObject button, Action handler) => button.GetComponent<Button>()!.OnClick.AddListener(handler);

    /// <summary>A light tile with an icon, a caption and a running total.</summary>
    private static Text Total(UiKit kit, Transform parent, string name, Vector2 position, Icon icon, string caption, string labelName)
    {
        var tile = kit.Box(parent, name, Centre, position, new Vector2(300, 76), Tile, 26);
        // The tile is for display, so it is kept from catching pointer hits.
        tile.RaycastTarget = false;
        // With a centred pivot, 44 is the icon's middle: it covers 16 to 72 from the tile's left
        // edge, clear of the caption's offset of 84.
        kit.Picture(tile.transform, name + "Icon", Left, new Vector2(44, 0), 56, icon).RectTransform.Pivot = Centre;
        kit.Label(tile.transform, name + "Caption", Left, new Vector2(84, 0), new Vector2(100, 56), caption, 22f, MutedInk, TextAnchor.MiddleLeft);
        // Returns the number's label alone, since the caption and icon stay fixed; "0" stands
        // until the result component writes a total.
        return kit.Label(tile.transform, labelName, Right, new Vector2(24, 0), new Vector2(150, 64), "0", 40f, Ink, TextAnchor.MiddleRight);
    }
}
