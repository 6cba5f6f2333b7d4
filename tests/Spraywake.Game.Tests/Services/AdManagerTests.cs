/*
 * Checks AdManager's static calls against the simulated ad network: starting it, the consent
 * exchange, requesting and showing a rewarded video, and the developer's ad panel. Game prepares a
 * host, and the first static call then makes the kept instance that starts the network, so
 * simulation settings and the developer option must be in place before it. Loading and playing
 * take time, so the tests step the host until a condition holds or a set time has passed, then
 * read the network's state or the logged lines.
 */
using Spraywake.Engine.Ads;
using Spraywake.Engine.Input;
using Spraywake.Game.Services;

namespace Spraywake.Game.Tests.Services;

public class AdManagerTests
{
    /// <summary>A game whose network answers at once, with the listener's two consent hand-offs wired as the scene's listener will.</summary>
    private static ServiceHost Game(bool gdprApplies = false)
    {
        var game = new ServiceHost();
        var ads = game.Runtime.Ads;
        ads.Simulation.GdprApplies = gdprApplies;
        // The start leads AdManager to read the consent state and, if wanted, request the dialog.
        // The loaded event then leads it to show that dialog, so without the second hand-off it
        // would load but never appear.
        ads.SdkInitialized += _ => AdManager.SdkInitialized();
        ads.ConsentDialogLoaded += AdManager.ShowGDPR_Dialog;
        return game;
    }

    private static void LoadVideo(ServiceHost game)
    {
        AdManager.Load_RewardedVideo();
        game.Host.RunUntil(AdManager.IsLoaded_RewardedVideo, 300, "a ready video");
    }

    [Fact]
    public void First_use_makes_one_kept_instance_that_starts_the_network_with_the_games_ad_units()
    {
        using var game = Game();
        // The answer is false, but the call also creates the instance that the next line finds
        // under the type's name.
        Assert.False(AdManager.IsLoaded_RewardedVideo());
        var kept = game.Runtime.Scenes.Find(nameof(AdManager))!;
        Assert.Same(game.Runtime.Scenes.Persistent, kept.Scene);

        game.Runtime.Scenes.Register("WithAnother", scene => scene.CreateGameObject("Another").AddComponent<AdManager>());
        game.Host.LoadScene("WithAnother");
        game.Host.RunSeconds(1);

        // The second component is removed while its object stays, so an AdManager placed in a
        // scene gives way to the one already kept.
        Assert.Null(game.Runtime.Scenes.Find("Another")!.GetComponent<AdManager>());
        Assert.Single(game.Runtime.Scenes.FindObjectsOfType<AdManager>());
        var configuration = game.Runtime.Ads.Configuration!;
        Assert.Equal((AdManager.bannerAd_Id, false, AdLogLevel.Debug), (configuration.AdUnitId, configuration.AllowLegitimateInterest, configuration.LogLevel));
        Assert.Empty(configuration.MediatedNetworks);
        Assert.True(game.Runtime.Ads.IsInitialized);
    }

    [Fact]
    public void The_network_knows_all_four_ad_units_of_32_lowercase_hexadecimal_characters()
    {
        using var game = Game();
        AdManager.IsLoaded_RewardedVideo();
        // Gives the network time to finish starting before anything is requested from it.
        game.Host.RunSeconds(0.5);
        var ads = game.Runtime.Ads;
        var loaded = new List<string>();
        ads.BannerLoaded += (unit, _) => loaded.Add(unit);
        ads.InterstitialLoaded += loaded.Add;
        ads.RewardedVideoLoaded += loaded.Add;

        ads.RequestBanner(AdManager.bannerAd_Id);
        ads.RequestInterstitial(AdManager.interstitial_MM);
        ads.RequestInterstitial(AdManager.interstitial_GO);
        AdManager.Load_RewardedVideo();
        game.Host.RunSeconds(2);

        string[] units = [AdManager.bannerAd_Id, AdManager.interstitial_MM, AdManager.interstitial_GO, AdManager.RewardedVideo_ID];
        // The comparison includes the order, so the units must also finish loading in the order
        // they were requested.
        Assert.Equal(units, loaded);
        Assert.All(units, unit => Assert.Matches("^[0-9a-f]{32}$", unit));
        // The pattern alone would accept one id used for two purposes; the distinct count rules
        // that out.
        Assert.Equal(4, units.Distinct().Count());
    }

    [Fact]
    public void Load_RewardedVideo_sends_the_games_request_values_and_requests_nothing_while_a_video_is_ready()
    {
        using var game = Game();
        LoadVideo(game);
        var ads = game.Runtime.Ads;

        // The request is compared by value as a whole, so a change to any one of these values in
        // AdManager breaks the test.
        Assert.Equal(new RewardedVideoRequest(AdManager.RewardedVideo_ID)
        {
            MediationSettings = null,
            Keywords = AdManager.RewardedVideoKeywords,
            UserDataKeywords = null,
            Latitude = 37.7833,
            Longitude = 122.4167,
            CustomerId = "customer101",
        }, ads.LastRewardedVideoRequest);
        Assert.Equal(1, ads.RewardedVideoRequestCount);

        AdManager.Load_RewardedVideo();
        AdManager.Load_RewardedVideo();
        // Two more calls leave the count at 1, because a ready video makes the request
        // unnecessary.
        Assert.Equal(1, ads.RewardedVideoRequestCount);
    }

    /// <summary>
    /// With consent still unknown, personal information may be collected only where the GDPR does
    /// not apply, so the first line is the opposite of the last two.
    /// </summary>
    public static TheoryData<bool, string[]> ConsentCases => new()
    {
        { false, ["_canCollectPersonalInfo: True", "_currentConsentStatus: Unknown", "_shouldShowConsentDialog: False", "_isGdprApplicable: False"] },
        { true, ["_canCollectPersonalInfo: False", "_currentConsentStatus: Unknown", "_shouldShowConsentDialog: True", "_isGdprApplicable: True"] },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void SdkInitialized_copies_and_logs_the_consent_state_and_asks_for_the_dialog_only_when_the_network_wants_it(bool gdprApplies, string[] lines)
    {
        using var game = Game(gdprApplies);
        AdManager.IsLoaded_RewardedVideo();
        game.Host.RunSeconds(2);

        Assert.Equal(lines, game.GameLines());
        Assert.Equal(gdprApplies, AdManager._shouldShowConsentDialog);
        Assert.Equal(gdprApplies, AdManager._isGdprApplicable);
        Assert.Equal(!gdprApplies, AdManager._canCollectPersonalInfo);
        Assert.Equal(ConsentStatus.Unknown, AdManager._currentConsentStatus);
        // Loaded and shown when wanted; never even loaded otherwise.
        Assert.Equal(gdprApplies, game.Runtime.Scenes.Find(AdNetwork.ConsentDialogName) is not null);
        // The log shows whether a dialog was requested at all, which the missing object alone
        // could not tell.
        Assert.Equal(gdprApplies, game.Runtime.Log.Recent.Contains("Ads: consent dialog requested."));

        if (gdprApplies)
        {
            game.Host.ClickButton(AdNetwork.ConsentAcceptButton);
            Assert.Equal(ConsentStatus.Consented, game.Runtime.Ads.CurrentConsentStatus);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_shown_video_pays_exactly_one_reward_and_a_failed_play_pays_none(bool playFails, int rewards)
    {
        using var game = Game();
        var ads = game.Runtime.Ads;
        int paid = 0, failed = 0;
        ads.RewardedVideoReceivedReward += (_, _, _) => paid++;
        ads.RewardedVideoFailedToPlay += (_, _) => failed++;
        LoadVideo(game);
        // Set after the video is ready, so that the load succeeds and only the playback fails.
        ads.Simulation.FailPlayback = playFails;

        AdManager.Show_RewardedVideo();
        game.Host.RunSeconds(ads.Simulation.VideoSeconds + 1);

        Assert.Equal(rewards, paid);
        // The two outcomes exclude each other: one reward means no failure, and no reward means
        // exactly one.
        Assert.Equal(1 - rewards, failed);
        // Either way the loaded video is used up, so another attempt needs a new load.
        Assert.False(AdManager.IsLoaded_RewardedVideo());
    }

    [Fact]
    public void Without_the_developer_launch_option_there_is_no_ad_panel_and_F9_does_nothing()
    {
        using var game = Game();
        AdManager.IsLoaded_RewardedVideo();
        game.Host.LoadScene("Empty");

        PressF9(game);

        // Inactive objects are searched as well, so a panel that was made but merely hidden would
        // be found.
        Assert.Null(game.Runtime.Scenes.FindObjectOfType<AdDebugPanel>(includeInactive: true));
        Assert.Null(game.Runtime.Scenes.Find(AdDebugPanel.PanelName));
    }

    [Fact]
    public void F9_opens_the_ad_panel_in_a_later_scene_where_its_buttons_load_and_show_the_video()
    {
        using var game = Game();
        // The option is read when the first AdManager call makes the instance. It is static, so
        // the finally block resets it even if that call throws, and later tests start without it.
        AdManager.DeveloperPanel = true;
        try
        {
            AdManager.IsLoaded_RewardedVideo();
        }
        finally
        {
            AdManager.DeveloperPanel = false;
        }
        // The panel is looked up only after a scene change, so it has to outlive the scene it was
        // made in.
        game.Host.LoadScene("Empty");
        var panel = game.Runtime.Scenes.FindObjectOfType<AdDebugPanel>()!;

        PressF9(game);
        Assert.True(panel.IsOpen);
        game.Host.ClickButton("AdDebugLoadVideo");
        game.Host.RunUntil(AdManager.IsLoaded_RewardedVideo, 300, "a ready video");
        // Gives the status text time to pick up the ready video before it is read.
        game.Host.RunSeconds(0.3);
        Assert.Contains("Video ready: yes", game.Runtime.Scenes.Find("AdDebugStatus")!.GetComponent<Engine.UI.Text>()!.Content);
        game.Host.ClickButton("AdDebugShowVideo");
        Assert.True(game.Runtime.Ads.IsShowingAd);

        PressF9(game);
        Assert.False(panel.IsOpen);
    }

    /// <summary>
    /// Holds the key for two frames and steps one more after the release, so the next call counts
    /// as a new press and can close what this one opened.
    /// </summary>
    private static void PressF9(ServiceHost game)
    {
        game.Host.Input.Hold(Key.F9);
        game.Host.RunFrames(2);
        game.Host.Input.Release(Key.F9);
        game.Host.Frame();
    }
}
