namespace Spraywake.Engine.Ads;

/// <summary>How much the ad network writes to the debug log.</summary>
public enum AdLogLevel
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>Start-up and failures.</summary>
    Info,

    /// <summary>Every request and every event as well.</summary>
    Debug,
}
