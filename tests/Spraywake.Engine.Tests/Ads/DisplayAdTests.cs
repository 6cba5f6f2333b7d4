/*
 * Checks banners and interstitials through their request, load, show and failure events, and how
 * many log lines each log level lets through. Each test starts the network through the fixture,
 * sets the simulation, then runs frames, because load results arrive after the request. Clearing
 * the journal after the start leaves only the events under test.
 */
using Spraywake.Engine.Ads;

namespace Spraywake.Engine.Tests.Ads;

public class DisplayAdTests
{
    [Fact]
    public void A_banner_reports_its_height_and_an_interstitial_shows_for_a_while_and_is_dismissed()
    {
        using var ads = new AdFixture();
        ads.Start();
        ads.Events.Clear();
        ads.Ads.Simulation.InterstitialSeconds = 1;

        ads.Ads.RequestBanner(AdFixture.Banner);
        ads.Ads.RequestInterstitial(AdFixture.Interstitial);
        ads.RunUntilEvent("InterstitialLoaded");
        Assert.True(ads.Ads.HasInterstitial(AdFixture.Interstitial));
        ads.Ads.ShowInterstitial(AdFixture.Interstitial);
        Assert.Equal("Closes in 1", ads.TextOf("AdVideoCountdown"));
        // Runs just past the one second set above, so the interstitial has closed itself by the
        // checks.
        ads.Host.RunSeconds(1.1);

        // The journal has no entry for an interstitial being shown, so the list goes straight from
        // loaded to dismissed.
        Assert.Equal(
            [$"BannerLoaded({AdFixture.Banner},{AdNetwork.BannerHeight})", $"InterstitialLoaded({AdFixture.Interstitial})", $"InterstitialDismissed({AdFixture.Interstitial})"],
            ads.Events.Entries);
        Assert.Null(ads.Find(AdNetwork.VideoOverlayName));
    }

    [Fact]
    public void Failed_banner_and_interstitial_loads_and_an_unready_interstitial_report_their_failures()
    {
        using var ads = new AdFixture();
        ads.Start();
        ads.Events.Clear();

        // Nothing has been requested yet, so this fails without any simulated fault. Refused shows
        // and failed loads raise the same event for interstitials, and only the error text tells
        // them apart.
        ads.Ads.ShowInterstitial(AdFixture.Interstitial);
        ads.Ads.Simulation.FailLoads = true;
        ads.Ads.RequestBanner(AdFixture.Banner);
        ads.Ads.RequestInterstitial(AdFixture.Interstitial);
        ads.Host.RunSeconds(2);

        Assert.Equal(
        [
            $"InterstitialFailed({AdFixture.Interstitial},no interstitial is ready for this unit)",
            $"BannerFailed({AdFixture.Banner},no banner to show (simulated failure))",
            $"InterstitialFailed({AdFixture.Interstitial},no interstitial to show (simulated failure))",
        ], ads.Events.Entries);
    }

    /// <summary>
    /// The counts are exact, so a new log line in the network changes them. Of the seven lines
    /// Debug adds to Info's two, three are the registrations made by `Start`, one the request and
    /// one the show, which leaves two for events.
    /// </summary>
    [Theory]
    [InlineData(AdLogLevel.None, 0)]
    [InlineData(AdLogLevel.Info, 2)]
    [InlineData(AdLogLevel.Debug, 9)]
    public void The_log_level_decides_how_much_the_network_writes(AdLogLevel level, int lines)
    {
        using var ads = new AdFixture();
        ads.Start(level);
        ads.LoadVideo();
        // The video that was loaded belongs to another unit, so this show is refused and gives the
        // failure line.
        ads.Ads.ShowRewardedVideo("stranger");
        ads.Host.RunFrames(2);

        // Info: the start-up line and the failure. Debug adds registrations, the request, the show and every event.
        Assert.Equal(lines, ads.Host.Runtime.Log.Recent.Count(line => line.StartsWith("Ads: ")));
    }
}
