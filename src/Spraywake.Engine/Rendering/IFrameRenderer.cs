namespace Spraywake.Engine.Rendering;

/// <summary>Draws the runtime's scenes at the end of a frame; only a windowed host has one.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}
