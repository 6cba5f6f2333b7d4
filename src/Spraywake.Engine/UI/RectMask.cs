using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its object and everything below it to its rectangle's bounds.</summary>
public sealed class RectMask : Component;
