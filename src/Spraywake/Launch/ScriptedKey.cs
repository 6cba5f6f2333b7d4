using Spraywake.Engine.Input;

namespace Spraywake.Launch;

/// <summary>A key the run presses by itself: down from a frame for two frames, then up.</summary>
public sealed record ScriptedKey(Key Key, int Frame);
