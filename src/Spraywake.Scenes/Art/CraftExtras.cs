namespace Spraywake.Scenes.Art;

/// <summary>Add-ons that give each craft hull its own outline.</summary>
[Flags]
public enum CraftExtras
{
    None = 0,
    /// <summary>A wing on two struts over the stern.</summary>
    Spoiler = 1,
    /// <summary>Stubby side fins low on the hull near the stern.</summary>
    Sponsons = 2,
    /// <summary>A tall hood with an air scoop.</summary>
    Hump = 4,
    /// <summary>A fin standing on the hood.</summary>
    Fin = 8,
    /// <summary>A rubber rail round the hull's widest line.</summary>
    Bumper = 16,
    /// <summary>Two headlamps on the nose.</summary>
    Headlamps = 32,
}
