namespace Spraywake.Engine.Hosting;

/// <summary>The window's size in screen pixels and, where the desktop lets a program place it, the place of its top left corner.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X = null, int? Y = null);
