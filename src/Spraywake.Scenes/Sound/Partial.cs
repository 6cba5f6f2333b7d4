namespace Spraywake.Scenes.Sound;

/// <summary>One overtone of a struck sound: its pitch as a multiple of the note, its level, and its ring time as a share of the note's.</summary>
internal readonly record struct Partial(double Ratio, float Gain, double Ring);
