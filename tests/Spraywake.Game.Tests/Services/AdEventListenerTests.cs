/*
 * Checks how AdEventListener turns the ad network's events into log lines, the static isloaded
 * flag behind the reward button, and coins for a reward screen. Some tests let the simulated
 * network raise the events over stepped frames; others call the handlers directly to choose the
 * arguments. Listening gives a game with a listener and no screen, BothScreens puts the craft
 * selection beside the result screen, and MenuScene brings the menu with its own listener. Because
 * the flags in GameConstants are static, a test that waits for one depends on its value
 * beforehand.
 */
using System.Reflection;
using Spraywake.Engine.Ads;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;
using Spraywake.Game.Services;
using Spraywake.Game.Tests.Menus;
using Spraywake.Game.Tests.Race;
using Spraywake.Game.Tests.Results;

namespace Spraywake.Game.Tests.Services;

public class AdEventListenerTests
{
    /// <summary>
    /// The same id is passed to handlers called directly and used by AdManager's own requests, so
    /// the expected log lines match on either route.
    /// </summary>
    private const string Unit = AdManager.RewardedVideo_ID;

    /// <summary>A game whose first scene holds a listener for no screen.</summary>
    private static (ServiceHost Game, AdEventListener Listener) Listening()
    {
        // The callback has to run while ServiceHost is being constructed, since the listener is
        // returned right after. The null! only satisfies the compiler until then.
        AdEventListener listener = null!;
        var game = new ServiceHost(scene => listener = scene.CreateGameObject("AdEventListener").AddComponent<AdEventListener>());
        return (game, listener);
    }

    /// <summary>The race fixture with the craft selection beside its result screen and a listener for both.</summary>
    private static (RaceScene Race, CarSelectionScript Selection, AdEventListener Listener) BothScreens()
    {
        var race = new RaceScene();
        var scene = race.Scene;
        var selection = SelectionPanel.Build(scene, scene.CreateUIObject("CarSelectionPanel"), race.Sound.Manager);
        selection.MainMenu_UI = scene.CreateUIObject("MainMenuPanel");
        selection.LevelSelection_UI = scene.CreateUIObject("LevelSelectionPanel");
        var listener = scene.CreateGameObject("AdEventListener").AddComponent<AdEventListener>();
        listener.carselection = selection;
        listener.gameOverScript = race.Result;
        // One frame lets the newly added selection and listener run before a test changes or
        // disables anything.
        race.Host.Frame();
        return (race, selection, listener);
    }

    private static void ReadyVideo(ServiceHost game)
    {
        AdManager.Load_RewardedVideo();
        game.Host.RunUntil(() => GameConstants.isloaded, 300, "the loaded event");
    }

    [Fact]
    public void A_video_watched_from_the_menu_pays_10_coins_to_the_selection_through_its_reward_button()
    {
        using var menu = new MenuScene(store =>
        {
            store.SetInt("initialvalue", 1);
            store.SetInt("totalstars", 5);
        });
        var s = menu.Selection;
        menu.Host.RunUntil(() => s.rewardbutton.ActiveSelf, 300, "the reward button");
        Assert.Contains("OnRewardedVideoLoadedEvent: " + Unit, menu.Runtime.Log.Recent);

        s.RewardVideoDialogue();
        s.RewardYesButton_OnClick();
        // Half a second beyond the video's length leaves room for both the reward and the closed
        // event, which are checked below.
        menu.Host.RunSeconds(menu.Runtime.Ads.Simulation.VideoSeconds + 0.5);

        // The store began at 5, so one reward of 10 gives 15, in the store and on the label alike.
        Assert.Equal((15, "15"), (menu.Store.GetInt("totalstars"), s.Coin_Text.Content));
        Assert.False(s.rewardvideo_Dialogue.ActiveSelf);
        Assert.Contains($"OnRewardedVideoReceivedRewardEvent: {Unit}, {AdNetwork.RewardLabel}, 10", menu.Runtime.Log.Recent);
        Assert.Contains("OnRewardedVideoClosedEvent: " + Unit, menu.Runtime.Log.Recent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_goes_only_to_the_screen_that_ran_last(bool selectionLast)
    {
        var (race, selection, listener) = BothScreens();
        // A using declaration cannot deconstruct a tuple, so the race is bound to a second
        // variable just to have it disposed at the end of the test.
        using var _ = race;
        var store = race.Store();
        store.SetInt("totalstars", 30);
        // Each screen gets its own count and label text, so the one that must stay untouched can
        // be recognised afterwards.
        selection.star_count = 1;
        race.Result.star_count = 2;
        race.Result.TotalMissionCoins_Text.Content = "result";
        selection.Coin_Text.Content = "selection";
        (selectionLast ? race.Result : (Engine.SceneGraph.Component)selection).Enabled = false;
        // The frame after disabling one screen makes the other the last to have run, which is what
        // decides who gets the reward.
        race.Host.Frame();

        listener.OnRewardedVideoReceivedRewardEvent(Unit, "Coins", 10f);

        Assert.Equal(selectionLast, GameConstants.AdLoaded);
        // From 30 stored coins the selection adds the 10 of the reward and gets 40, while the
        // result screen doubles the total and gets 60, whatever the amount.
        Assert.Equal(selectionLast ? 40 : 60, store.GetInt("totalstars"));
        // The paid screen takes its count from the store, not from its earlier 1 or 2, and the
        // other screen keeps both its count and its text.
        Assert.Equal(selectionLast ? (40, "40", 2, "result") : (1, "selection", 60, "60"),
            (selection.star_count, selection.Coin_Text.Content, race.Result.star_count, race.Result.TotalMissionCoins_Text.Content));
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("failed to load")]
    public void The_ready_flag_clears_two_seconds_after_a_video_starts_or_a_load_fails(string outcome)
    {
        using var menu = new MenuScene();
        var ads = menu.Runtime.Ads;
        menu.Host.RunUntil(() => GameConstants.isloaded, 300, "the loaded event");
        if (outcome == "shown")
            AdManager.Show_RewardedVideo();
        else
            menu.Listener.OnRewardedVideoFailedEvent(Unit, "no fill");
        // The two seconds run from the event, not from the call that leads to it, so the test
        // first waits for the line the handler writes.
        menu.Host.RunUntil(() => menu.Logged(outcome == "shown" ? "OnRewardedVideoShownEvent: " + Unit : "Failed to load rewarded video ad unit " + Unit + ": no fill"), 10);

        // The two checks enclose the two-second mark: at 1.95 seconds the flag still stands, and
        // at 2.05 it is gone.
        menu.Host.RunSeconds(1.95);
        Assert.True(GameConstants.isloaded && menu.Selection.rewardbutton.ActiveSelf);
        menu.Host.RunSeconds(0.1);
        Assert.False(GameConstants.isloaded);
        // The button follows the flag when the selection next runs, so it needs one more frame
        // than the flag itself.
        menu.Host.Frame();
        Assert.False(menu.Selection.rewardbutton.ActiveSelf);
        // Still playing: the control goes before the video ends.
        Assert.Equal(outcome == "shown", ads.IsShowingAd);
    }

    [Fact]
    public void The_flag_stays_when_neither_reward_screen_exists_any_more()
    {
        using var menu = new MenuScene();
        var listener = menu.Listener;
        menu.Selection.Destroy();
        // The frame lets the destruction take effect before the handler looks for a screen.
        menu.Host.Frame();
        GameConstants.isloaded = true;

        listener.OnRewardedVideoShownEvent(Unit);
        // Half a second past the point where the flag would be cleared if a reward screen were
        // there.
        menu.Host.RunSeconds(2.5);

        Assert.True(GameConstants.isloaded);
    }

    /// <summary>
    /// An empty error and a null one both drop the colon and the text after it, so the line ends
    /// with the ad unit.
    /// </summary>
    public static TheoryData<string, string?, string> Failures => new()
    {
        { "banner", "network down", "Failed to load banner ad unit u1: network down" },
        { "interstitial", "", "Failed to load interstitial ad unit u1" },
        { "rewarded video", null, "Failed to load rewarded video ad unit u1" },
        { "play", "closed early", "Failed to Play rewarded video ad unit u1: closed early" },
        { "play", "", "Failed to Play rewarded video ad unit u1" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_writes_one_line_with_the_error_only_when_there_is_one(string kind, string? error, string line)
    {
        var (game, listener) = Listening();
        using var _ = game;

        switch (kind)
        {
            case "banner": listener.OnAdFailedEvent("u1", error); break;
            case "interstitial": listener.OnInterstitialFailedEvent("u1", error); break;
            case "rewarded video": listener.OnRewardedVideoFailedEvent("u1", error); break;
            default: listener.OnRewardedVideoFailedToPlayEvent("u1", error); break;
        }

        // The whole list is compared, so a second line from the same failure would break the test
        // as much as a wrong one.
        Assert.Equal([line], game.GameLines());
    }

    [Fact]
    public void The_network_reports_its_start_and_the_consent_dialog_through_the_listener()
    {
        var (game, _) = Listening();
        using var __ = game;
        var ads = game.Runtime.Ads;
        // Both settings come before the first AdManager call, because that call starts the
        // network. One makes it want consent, the other makes the video request fail.
        ads.Simulation.GdprApplies = true;
        ads.Simulation.FailLoads = true;
        AdManager.Load_RewardedVideo();
        game.Host.RunUntil(() => game.Runtime.Scenes.Find(AdNetwork.ConsentDialogName) is not null, 300, "the consent dialog");
        game.Host.Frame();
        game.Host.ClickButton(AdNetwork.ConsentAcceptButton);
        game.Host.RunSeconds(2);
        // The loaded dialog has already been used and accepted, so asking again without a new load
        // raises the dialog's failure event.
        ads.ShowConsentDialog();
        game.Host.Frame();

        var lines = game.GameLines();
        Assert.Contains("_shouldShowConsentDialog: True", lines);
        Assert.Contains("OnConsentDialogShownEvent: dialog shown", lines);
        // The spelling of the event name is matched exactly as the listener writes it.
        Assert.Contains("OnConsetStatusChangedEvent: old=Unknown new=Consented personalInfoOk=True", lines);
        Assert.Contains($"Failed to load rewarded video ad unit {Unit}: no video to show (simulated failure)", lines);
        Assert.Contains("OnConsentDialogFailedEvent: the consent dialog is not loaded", lines);
    }

    [Fact]
    public void Enabled_again_it_is_subscribed_once_to_each_of_the_sixteen_events_and_disabled_to_none()
    {
        var (game, listener) = Listening();
        using var _ = game;
        var ads = game.Runtime.Ads;
        var events = typeof(AdNetwork).GetEvents();
        // An event declared without accessors keeps its handlers in a private field of the same
        // name, which is read here by reflection. A null field means no subscriber and counts as
        // 0, and handlers of other objects are left out by comparing the target.
        int Subscriptions(EventInfo e) =>
            (typeof(AdNetwork).GetField(e.Name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(ads) as Delegate)?
                .GetInvocationList().Count(d => d.Target == listener) ?? 0;
        // A new event on AdNetwork changes this count, and the checks below then demand that the
        // listener subscribes to it too.
        Assert.Equal(16, events.Length);

        // Switched off and on in two ways, by the component and by its object. Either would leave
        // a count of 2 if disabling did not unsubscribe, or 0 if enabling did not subscribe again.
        listener.Enabled = false;
        listener.Enabled = true;
        listener.gameObject.SetActive(false);
        listener.gameObject.SetActive(true);
        Assert.All(events, e => Assert.Equal(1, Subscriptions(e)));

        AdManager.Load_RewardedVideo();
        game.Host.RunUntil(() => GameConstants.isloaded, 300, "the loaded event");
        Assert.Single(game.GameLines(), line => line.StartsWith("OnRewardedVideoLoadedEvent"));

        listener.Enabled = false;
        Assert.All(events, e => Assert.Equal(0, Subscriptions(e)));
    }

    [Fact]
    public void Leaving_the_scene_unsubscribes_its_listener_and_the_next_scenes_listener_takes_over()
    {
        using var menu = new MenuScene();
        var old = menu.Listener;
        // Cleared by hand because the flag is static: a value left from the first scene would end
        // the wait below at once, before the new listener had heard anything.
        GameConstants.isloaded = false;
        menu.Host.LoadScene(SceneNames.MainMenu);
        Assert.NotSame(old, menu.Listener);

        menu.Host.RunUntil(() => GameConstants.isloaded, 300, "the loaded event");

        // Were the old listener still subscribed, the one event would be written twice.
        Assert.Single(menu.Runtime.Log.Recent, line => line.StartsWith("OnRewardedVideoLoadedEvent"));
    }
}
