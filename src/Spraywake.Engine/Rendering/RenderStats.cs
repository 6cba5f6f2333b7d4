namespace Spraywake.Engine.Rendering;

/// <summary>What one drawn frame cost: triangles and draw calls sent, and objects skipped as out of view.</summary>
public readonly record struct RenderStats(int Triangles, int DrawCalls, int CulledObjects);
