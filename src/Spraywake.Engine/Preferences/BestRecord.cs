namespace Spraywake.Engine.Preferences;

/// <summary>
/// A value to keep under <paramref name="Key"/> only where it beats the stored one: the lower when
/// <paramref name="LowerWins"/>, else the higher. Values are kept within <paramref name="Minimum"/>
/// and <paramref name="Maximum"/>; a stored value outside them is no record at all.
/// </summary>
public readonly record struct BestRecord(string Key, int Value, bool LowerWins, int Minimum, int Maximum);
