using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>One model the game can build, by name, for the gallery and for checks over every model.</summary>
public sealed record ArtPiece(string Name, Func<ArtCache, Transform?, GameObject> Build);
