using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.Ads;

/// <summary>
/// The simulated ad network on the runtime: started once with a configuration and the app's ad
/// units, it asks for consent where the rules apply, loads and plays rewarded videos (and loads
/// banners and interstitials), and reports every outcome through its events. Events are raised
/// on the main loop, on the frame after what they report; requests made before the network has
/// started wait for it.
/// </summary>
public sealed partial class AdNetwork
{
    private const string LogPrefix = "Ads: ";

    private readonly Runtime _runtime;
    private readonly RealTimeQueue _queue;
    private readonly List<Action> _waitingForStart = [];
    private AdConfiguration? _configuration;
    private AdLogLevel _logLevel = AdLogLevel.Info;

    internal AdNetwork(Runtime runtime)
    {
        _runtime = runtime;
        _queue = new RealTimeQueue(runtime);
        _consentStore = new ConsentStore(runtime.Preferences, runtime.Log);
    }

    /// <summary>Delays, consent region and faked failures; change them before the step they affect.</summary>
    public AdSimulation Simulation { get; } = new();

    /// <summary>True from the frame on which the network has started; the initialised event follows it.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The configuration it was started with, or null before <see cref="Initialize"/>.</summary>
    public AdConfiguration? Configuration => _configuration;

    /// <summary>Starts the network; it reports <see cref="SdkInitialized"/> a moment later. Only the first call counts.</summary>
    public void Initialize(AdConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (_configuration is not null)
        {
            _runtime.Log.Warning(LogPrefix + "the network is already initialised; the second start is ignored.");
            return;
        }
        _configuration = configuration;
        _logLevel = configuration.LogLevel;
        string networks = configuration.MediatedNetworks.Count == 0 ? "none" : string.Join(", ", configuration.MediatedNetworks);
        Write(AdLogLevel.Info, $"starting for ad unit {configuration.AdUnitId}; mediated networks: {networks}; " +
            $"legitimate interest {(configuration.AllowLegitimateInterest ? "on" : "off")}.");
        _queue.After(Simulation.StartSeconds, "ad network start-up", Started);
    }

    public void RegisterBannerUnits(IEnumerable<string> adUnitIds) => Register(_banners, "banner", adUnitIds);

    public void RegisterInterstitialUnits(IEnumerable<string> adUnitIds) => Register(_interstitials, "interstitial", adUnitIds);

    public void RegisterRewardedVideoUnits(IEnumerable<string> adUnitIds) => Register(_rewardedVideos, "rewarded-video", adUnitIds);

    /// <summary>Frame step: plays the showing ad on and delivers what is due.</summary>
    internal void Update()
    {
        AdvancePlayback();
        _queue.Run();
    }

    private void Started()
    {
        IsInitialized = true;
        DecideConsentState();
        foreach (var waiting in _waitingForStart)
            waiting();
        _waitingForStart.Clear();
        string unit = _configuration!.AdUnitId;
        Raise(nameof(SdkInitialized), unit, () => SdkInitialized?.Invoke(unit));
    }

    /// <summary>Runs now once the network has started, or the moment it does.</summary>
    private void WhenStarted(Action action)
    {
        if (IsInitialized)
            action();
        else
            _waitingForStart.Add(action);
    }

    private void Register(Dictionary<string, AdUnitState> units, string kind, IEnumerable<string> adUnitIds)
    {
        foreach (string id in adUnitIds)
        {
            ArgumentException.ThrowIfNullOrEmpty(id);
            units.TryAdd(id, AdUnitState.Idle);
            Write(AdLogLevel.Debug, $"registered {kind} unit {id}.");
        }
    }

    /// <summary>Delivers an event on the next frame; failures are logged at the info level, everything at debug.</summary>
    private void Raise(string eventName, string details, Action invoke, bool failure = false)
    {
        _queue.Post("ad event " + eventName, () =>
        {
            Write(failure ? AdLogLevel.Info : AdLogLevel.Debug, $"{eventName} {details}");
            invoke();
        });
    }

    private void Write(AdLogLevel level, string message)
    {
        if (level <= _logLevel && level != AdLogLevel.None)
            _runtime.Log.Info(LogPrefix + message);
    }
}
