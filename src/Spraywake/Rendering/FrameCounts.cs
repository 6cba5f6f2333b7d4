using Spraywake.Engine.Rendering;

namespace Spraywake.Rendering;

/// <summary>Tallies what a frame sends to the GPU as it is drawn.</summary>
internal sealed class FrameCounts
{
    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    public int Culled { get; private set; }

    public void Reset() => (Triangles, DrawCalls, Culled) = (0, 0, 0);

    public void Draw(int triangles)
    {
        Triangles += triangles;
        DrawCalls++;
    }

    public void Skip() => Culled++;

    public RenderStats ToStats() => new(Triangles, DrawCalls, Culled);
}
