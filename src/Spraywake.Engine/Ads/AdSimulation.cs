namespace Spraywake.Engine.Ads;

/// <summary>
/// How the simulated ad network behaves: its delays in real seconds, whether the player is in a
/// region where consent must be asked, and the failures it fakes for tests and for trying the
/// game's failure paths. Read at the moment each step happens, so it may change at any time.
/// </summary>
public sealed class AdSimulation
{
    /// <summary>Whether the consent rules apply to the player; decides whether the dialog is asked for.</summary>
    public bool GdprApplies { get; set; }

    /// <summary>Every banner, interstitial and rewarded-video load fails.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Showing a ready rewarded video fails and uses it up.</summary>
    public bool FailPlayback { get; set; }

    /// <summary>Loading the consent dialog fails.</summary>
    public bool FailConsentDialog { get; set; }

    public double StartSeconds { get; set; } = 0.25;

    public double LoadSeconds { get; set; } = 1.5;

    public double ConsentDialogLoadSeconds { get; set; } = 0.4;

    public double VideoSeconds { get; set; } = 5;

    public double InterstitialSeconds { get; set; } = 3;
}
