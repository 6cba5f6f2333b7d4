namespace Spraywake.Scenes.Autopilot;

/// <summary>How a race ended, as its result dialog's title says.</summary>
public enum LevelResult
{
    Complete,

    /// <summary>Short of the checkpoint target, whatever ended the race.</summary>
    Failed,

    TimeUp,

    /// <summary>Every checkpoint passed but the race lost: a crash, a stray or a rival home first.</summary>
    Lost,
}
