namespace Spraywake.Engine.Hosting;

/// <summary>One registry's members by where their owners live: the active scene, the kept objects or the engine itself, or nowhere any more.</summary>
public readonly record struct CensusCount(int InScene, int Kept, int Stale);
