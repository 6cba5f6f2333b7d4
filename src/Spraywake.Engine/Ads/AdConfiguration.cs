namespace Spraywake.Engine.Ads;

/// <summary>What the ad network is started with.</summary>
/// <param name="AdUnitId">The ad unit the network is started for; reported back with the initialised event.</param>
public sealed record AdConfiguration(string AdUnitId)
{
    /// <summary>Other ad networks whose ads this one would serve too; the simulation serves only its own.</summary>
    public IReadOnlyList<string> MediatedNetworks { get; init; } = [];

    /// <summary>Whether data may be processed under legitimate interest without asking.</summary>
    public bool AllowLegitimateInterest { get; init; }

    public AdLogLevel LogLevel { get; init; } = AdLogLevel.Info;
}
