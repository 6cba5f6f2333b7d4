using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests;

/// <summary>A component that overrides nothing.</summary>
internal sealed class Idle : Component;
