using Spraywake.Engine.Input;

namespace Spraywake.Scenes.Ui;

/// <summary>One thing a player does, and the keys and pad buttons that do it.</summary>
/// <param name="Mouse">What the mouse does for it, in words, or null.</param>
/// <param name="Stick">What a pad's stick does for it, in words, or null.</param>
public sealed record Control(string Action, Key[] Keys, GamepadButton[] Pads, string? Mouse = null, string? Stick = null);
