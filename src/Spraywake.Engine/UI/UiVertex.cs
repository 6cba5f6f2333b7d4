using System.Numerics;

namespace Spraywake.Engine.UI;

/// <summary>A fan vertex: window pixels before the item's rotation, and texture coordinates (0–1, v down).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
