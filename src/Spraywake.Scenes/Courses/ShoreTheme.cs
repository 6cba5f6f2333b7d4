namespace Spraywake.Scenes.Courses;

/// <summary>The mix of scenery along a course's shores.</summary>
public enum ShoreTheme
{
    /// <summary>Palm islands, a few rocks and huts.</summary>
    Lagoon,

    /// <summary>Rocks breaking the water, small islands.</summary>
    Reef,

    /// <summary>Hills close by, rocky shores.</summary>
    Highlands,

    /// <summary>Huts on stilts and on islands.</summary>
    Village,
}
