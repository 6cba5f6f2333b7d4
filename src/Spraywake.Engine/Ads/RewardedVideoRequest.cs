namespace Spraywake.Engine.Ads;

/// <summary>One request for a rewarded video, with the targeting values an app may send along.</summary>
public sealed record RewardedVideoRequest(string AdUnitId)
{
    public IReadOnlyList<string>? MediationSettings { get; init; }

    public string? Keywords { get; init; }

    /// <summary>Keywords about the user; only meant to be used with consent.</summary>
    public string? UserDataKeywords { get; init; }

    public double? Latitude { get; init; }

    public double? Longitude { get; init; }

    public string? CustomerId { get; init; }

    public override string ToString() =>
        $"unit {AdUnitId}, mediation settings {MediationSettings?.Count.ToString() ?? "none"}, keywords '{Keywords}', " +
        $"user-data keywords '{UserDataKeywords}', location {Latitude}, {Longitude}, customer '{CustomerId}'";
}
