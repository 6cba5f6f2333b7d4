/*
 * Follows rewarded videos from network start-up through request, load and playback to the reward,
 * and through the ways each step can be refused. Time passes only as a test runs the host, so each
 * delay is set in the simulation and checked just before and just after it ends. The journal then
 * shows which events came and in what order, with exactly one reward for a video played to its end
 * and none for a refused one.
 */
using Spraywake.Engine.Ads;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void Starting_reports_the_ad_unit_once_after_the_start_delay_and_never_inside_the_call()
    {
        using var ads = new AdFixture();
        ads.Ads.Simulation.StartSeconds = 0.1;
        // Null means not known yet; after the start the same property gives a definite false, as
        // the simulated region was left alone.
        Assert.Null(ads.Ads.IsGdprApplicable);

        ads.Ads.Initialize(new AdConfiguration(AdFixture.StartUnit));
        Assert.Empty(ads.Events.Entries);
        // The two runs straddle the 0.1 s delay: 0.08 s is too early, and 0.14 s in total is past
        // it.
        ads.Host.RunSeconds(0.08);
        Assert.Empty(ads.Events.Entries);
        ads.Host.RunSeconds(0.06);

        Assert.Equal([$"SdkInitialized({AdFixture.StartUnit})"], ads.Events.Entries);
        Assert.True(ads.Ads.IsInitialized);
        Assert.False(ads.Ads.IsGdprApplicable);

        // A second start is ignored: it raises no event, and the first configuration stays in
        // force.
        ads.Ads.Initialize(new AdConfiguration("another-unit"));
        ads.Host.RunSeconds(1);
        Assert.Single(ads.Events.Entries);
        Assert.Equal(AdFixture.StartUnit, ads.Ads.Configuration!.AdUnitId);
    }

    [Fact]
    public void A_request_made_before_start_up_loads_once_the_network_has_started()
    {
        using var ads = new AdFixture();
        // Made before the unit is even registered, since `Start` does both the registering and the
        // starting. The request has to be held until then rather than refused.
        ads.Ads.RequestRewardedVideo(new RewardedVideoRequest(AdFixture.Video));
        ads.Start();
        ads.RunUntilEvent("RewardedVideoLoaded");

        Assert.Equal(["SdkInitialized", "RewardedVideoLoaded"], ads.Events.Names);
        Assert.True(ads.Ads.HasRewardedVideo(AdFixture.Video));
    }

    [Fact]
    public void A_video_loads_after_the_load_delay_and_further_requests_while_loading_or_ready_change_nothing()
    {
        using var ads = new AdFixture();
        ads.Start();
        ads.Events.Clear();
        ads.Ads.Simulation.LoadSeconds = 1;

        var request = new RewardedVideoRequest(AdFixture.Video) { Keywords = "k", Latitude = 1, Longitude = 2, CustomerId = "c" };
        ads.Ads.RequestRewardedVideo(request);
        ads.Host.RunSeconds(0.5);
        ads.Ads.RequestRewardedVideo(new RewardedVideoRequest(AdFixture.Video));
        Assert.False(ads.Ads.HasRewardedVideo(AdFixture.Video));
        // The total is 1.06 s since the first request but only 0.56 s since the second. The video
        // is ready only if the second request did not restart the one-second load.
        ads.Host.RunSeconds(0.56);
        Assert.True(ads.Ads.HasRewardedVideo(AdFixture.Video));
        ads.Ads.RequestRewardedVideo(request);
        ads.Host.RunSeconds(2);

        Assert.Equal([$"RewardedVideoLoaded({AdFixture.Video})"], ads.Events.Entries);
        // Ignored requests are still counted and remembered: three calls were made, and the last
        // passed the first request object again.
        Assert.Equal(3, ads.Ads.RewardedVideoRequestCount);
        Assert.Same(request, ads.Ads.LastRewardedVideoRequest);
    }

    [Fact]
    public void A_shown_video_covers_the_window_counts_down_and_pays_exactly_one_reward_before_it_closes()
    {
        using var ads = new AdFixture();
        ads.Start();
        ads.LoadVideo();
        ads.Events.Clear();
        ads.Ads.Simulation.VideoSeconds = 3;

        ads.Ads.ShowRewardedVideo(AdFixture.Video);
        var overlay = ads.Find(AdNetwork.VideoOverlayName);
        Assert.NotNull(overlay);
        Assert.Equal(Overlay.SortOrder, overlay.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("Reward in 3", ads.TextOf("AdVideoCountdown"));
        // Showing uses the video up at once, so another needs a new request.
        Assert.False(ads.Ads.HasRewardedVideo(AdFixture.Video));

        // Kept across a scene load and played on in real time while the game is paused.
        ads.Host.Runtime.Time.TimeScale = 0;
        ads.Host.LoadScene("Other");
        // With the time scale at 0, only unscaled time can move the countdown. 1.8 s of the 3
        // remain, shown rounded up as 2.
        ads.Host.RunSeconds(1.2);
        Assert.Equal("Reward in 2", ads.TextOf("AdVideoCountdown"));
        Assert.Equal(["RewardedVideoShown"], ads.Events.Names);

        // Brings the total to 3.2 s, past the end of the video.
        ads.Host.RunSeconds(2);
        Assert.Equal(
            [$"RewardedVideoShown({AdFixture.Video})", $"RewardedVideoReceivedReward({AdFixture.Video},{AdNetwork.RewardLabel},{AdNetwork.RewardAmount})", $"RewardedVideoClosed({AdFixture.Video})"],
            ads.Events.Entries);
        Assert.Null(ads.Find(AdNetwork.VideoOverlayName));
        Assert.False(ads.Ads.IsShowingAd);

        // Keeps running long after the close to catch a reward paid late or twice.
        ads.Host.RunSeconds(5);
        Assert.Equal(1, ads.Events.Count("RewardedVideoReceivedReward"));
    }

    [Fact]
    public void The_video_overlay_stops_presses_reaching_the_game_beneath()
    {
        using var ads = new AdFixture();
        var scene = ads.Host.Runtime.Scenes.ActiveScene;
        var canvas = scene.CreateUIObject("GameCanvas");
        canvas.AddComponent<Canvas>();
        // The button sits in the middle of its canvas, beneath the overlay that opens later.
        var button = Overlay.Box(canvas.Transform, "GameButton", System.Numerics.Vector2.Zero, new(200, 100), Engine.Rendering.Color.White).gameObject.AddComponent<Button>();
        ads.Start();
        ads.LoadVideo();

        ads.Ads.ShowRewardedVideo(AdFixture.Video);
        // `ClickButton` throws when something lies over the button, so the exception itself shows
        // that the overlay takes the press.
        var refusal = Assert.Throws<InvalidOperationException>(() => ads.Host.ClickButton("GameButton"));
        Assert.Contains("covered", refusal.Message);
    }

    /// <summary>
    /// The first value picks a case in the test's switch and must match its label exactly; the
    /// second is the whole journal entry expected.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "load fails", $"RewardedVideoFailed({AdFixture.Video},no video to show (simulated failure))" },
        { "unit not registered", "RewardedVideoFailed(stranger,the ad unit is not registered)" },
        { "play fails", $"RewardedVideoFailedToPlay({AdFixture.Video},the video could not be played (simulated failure))" },
        { "nothing ready", $"RewardedVideoFailedToPlay({AdFixture.Video},no video is ready for this unit)" },
        { "already showing", $"RewardedVideoFailedToPlay({AdFixture.Video},another ad is already showing)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_failed_load_or_play_reports_its_failure_and_pays_nothing(string failure, string reported)
    {
        using var ads = new AdFixture();
        ads.Start();
        switch (failure)
        {
            case "load fails":
                ads.Ads.Simulation.FailLoads = true;
                ads.Ads.RequestRewardedVideo(new RewardedVideoRequest(AdFixture.Video));
                break;
            case "unit not registered":
                ads.Ads.RequestRewardedVideo(new RewardedVideoRequest("stranger"));
                break;
            case "play fails":
                ads.LoadVideo();
                // Set only after the video has loaded, so that the failure comes from playing it.
                ads.Ads.Simulation.FailPlayback = true;
                ads.Ads.ShowRewardedVideo(AdFixture.Video);
                break;
            case "nothing ready":
                ads.Ads.ShowRewardedVideo(AdFixture.Video);
                break;
            case "already showing":
                ads.Ads.RegisterRewardedVideoUnits(["second"]);
                ads.Ads.RequestRewardedVideo(new RewardedVideoRequest("second"));
                // This wait ends at the first loaded event, whichever unit it is for, so the next
                // line makes sure that "second" is the one ready to show.
                ads.LoadVideo();
                Assert.True(ads.Ads.HasRewardedVideo("second"));
                ads.Ads.ShowRewardedVideo("second");
                ads.Ads.ShowRewardedVideo(AdFixture.Video);
                break;
        }
        ads.Host.RunSeconds(10);

        Assert.Contains(reported, ads.Events.Entries);
        // Limited to the fixture's unit, because in "already showing" the other video plays on and
        // may earn its own reward.
        Assert.DoesNotContain(ads.Events.Entries, entry => entry.StartsWith($"RewardedVideoReceivedReward({AdFixture.Video},"));
        // Cuts the expected entry at its bracket, so the log must hold a line starting, for
        // instance, "Ads: RewardedVideoFailedToPlay".
        Assert.Contains(ads.Host.Runtime.Log.Recent, line => line.StartsWith("Ads: " + reported[..reported.IndexOf('(')]));
    }
}
