namespace Spraywake.Engine.Ads;

/// <summary>What the player said about personal-data processing for ads.</summary>
public enum ConsentStatus
{
    /// <summary>Not asked yet, or asked and not answered.</summary>
    Unknown,

    Consented,

    Declined,
}
