namespace Spraywake.Scenes.Sound;

/// <summary>A slow periodic wobble of pitch: Depth is the fraction of the frequency it swings by.</summary>
public readonly record struct Vibrato(double Rate, double Depth);
