namespace Spraywake.Launch;

/// <summary>A click the run makes by itself: the pointer goes down on the named button at a frame and comes up the next.</summary>
public sealed record ScriptedClick(string ButtonName, int Frame);
