using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>
/// Draws each icon the first time it is asked for and keeps it. Hold one per runtime or scene:
/// the sprites' textures belong to whoever renders them.
/// </summary>
public sealed class IconLibrary
{
    private readonly Sprite?[] _sprites = new Sprite?[Enum.GetValues<Icon>().Length];

    public Sprite Get(Icon icon)
    {
        if ((uint)icon >= (uint)_sprites.Length)
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "There is no such icon.");
        return _sprites[(int)icon] ??= IconArt.Draw(icon);
    }
}
