namespace Spraywake.Scenes.ServicesPreview;

/// <summary>A platform overlay the services preview can open: by its button, or on its own as the scene starts.</summary>
public enum PreviewOverlay
{
    Video,
    Consent,
    Achievements,
    Leaderboard,
}
