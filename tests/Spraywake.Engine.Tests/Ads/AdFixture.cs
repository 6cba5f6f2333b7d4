using Spraywake.Engine.Ads;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.Ads;

/// <summary>A headless host with a loaded scene, its ad network's events journaled, and three registered units.</summary>
internal sealed class AdFixture : IDisposable
{
    public const string StartUnit = "start-unit";
    public const string Banner = "banner-unit";
    public const string Interstitial = "interstitial-unit";
    public const string Video = "video-unit";

    /// <param name="dataFolder">Keeps the network's state there; null keeps it in memory.</param>
    public AdFixture(string? dataFolder = null)
    {
        Host = new HeadlessHost(new RuntimeOptions { DataDirectory = dataFolder, LogToConsole = false, RethrowComponentErrors = true })
        {
            FrameSeconds = 0.02,
        };
        Host.Runtime.Scenes.Register("Test", _ => { });
        Host.Runtime.Scenes.Register("Other", _ => { });
        Host.LoadScene("Test");
        Events = new AdEventJournal(Ads);
    }

    public HeadlessHost Host { get; }

    public AdNetwork Ads => Host.Runtime.Ads;

    public AdEventJournal Events { get; }

    /// <summary>Starts the network with the three units and runs until it reports in.</summary>
    public void Start(AdLogLevel logLevel = AdLogLevel.Debug)
    {
        Ads.Initialize(new AdConfiguration(StartUnit) { LogLevel = logLevel });
        Ads.RegisterBannerUnits([Banner]);
        Ads.RegisterInterstitialUnits([Interstitial]);
        Ads.RegisterRewardedVideoUnits([Video]);
        RunUntilEvent("SdkInitialized");
    }

    /// <summary>Requests a rewarded video and runs until it is ready.</summary>
    public void LoadVideo()
    {
        Ads.RequestRewardedVideo(new RewardedVideoRequest(Video));
        RunUntilEvent("RewardedVideoLoaded");
    }

    public int RunUntilEvent(string name, int maxFrames = 600) =>
        Host.RunUntil(() => Events.Count(name) > 0, maxFrames, name);

    /// <summary>The live object of this name among the kept and loaded objects, or null.</summary>
    public GameObject? Find(string name) => Host.Runtime.Scenes.Find(name);

    /// <summary>The text shown by the named label.</summary>
    public string TextOf(string name) => Find(name)?.GetComponent<Text>()?.Content ?? throw new Xunit.Sdk.XunitException($"No label '{name}'.");

    public void Dispose() => Host.Dispose();
}
