namespace Spraywake.Scenes.Sound;

/// <summary>Renders one note: its pitch in hertz and how long it is held, in seconds.</summary>
internal delegate float[] Instrument(double frequency, double gate);
