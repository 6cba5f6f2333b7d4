using Raylib_cs;
using Spraywake.Rendering;
using EngineTexture = Spraywake.Engine.Rendering.Texture;

namespace Spraywake.UI;

/// <summary>The GPU copies of the engine textures the UI draws; a new version of a texture is written over its old copy.</summary>
internal sealed unsafe class UiTextureCache : GpuCopies<EngineTexture, Texture2D>
{
    public Texture2D Get(EngineTexture texture) => Copy(texture);

    protected override int VersionOf(EngineTexture texture) => texture.Version;

    protected override Texture2D Refresh(EngineTexture texture, Texture2D gpu)
    {
        Raylib.UpdateTexture(gpu, (ReadOnlySpan<byte>)texture.Pixels);
        return gpu;
    }

    protected override void Release(Texture2D gpu) => Raylib.UnloadTexture(gpu);

    protected override Texture2D Upload(EngineTexture texture)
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
}
