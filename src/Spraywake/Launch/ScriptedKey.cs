using Spraywake.Engine.Input;

namespace Spraywake.Launch;

/// <summary>A key the run presses by itself: down from a frame for a number of frames (two, a short press), then up.</summary>
public sealed record ScriptedKey(Key Key, int Frame, int Frames = ScriptedKey.TapFrames)
{
    /// <summary>Long enough for the game to see the key go down and come up.</summary>
    public const int TapFrames = 2;

    public bool IsDownAt(int frame) => frame >= Frame && frame < Frame + Frames;
}
