using Raylib_cs;
using EngineTexture = Spraywake.Engine.Rendering.Texture;

namespace Spraywake.UI;

/// <summary>
/// Keeps one GPU copy of every engine texture the UI draws, updating it when the texture's
/// version moves on and releasing copies that have not been drawn for a while.
/// </summary>
internal sealed unsafe class UiTextureCache
{
    // Long enough that a briefly hidden panel keeps its pictures, short enough that old scenes' go.
    private const int FramesBeforeRelease = 300;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = [];
    private long _frame;

    public Texture2D Get(EngineTexture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UpdateTexture(entry.Gpu, (ReadOnlySpan<byte>)texture.Pixels);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsedFrame > FramesBeforeRelease)
                _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        // Clamped, so a sprite's edge does not pick up the opposite edge's pixels.
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsedFrame;
    }
}
