using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>
/// Every icon, painted the first time it is asked for and kept for the whole program: an icon is
/// read-only pixels, so each scene that shows it shows the same sprite. The menus have the rest
/// painted on a worker thread while a player chooses, so the race finds its icons ready.
/// </summary>
public sealed class IconLibrary
{
    public static IconLibrary Shared { get; } = new();

    private readonly Lazy<Sprite>[] _sprites = [.. Enum.GetValues<Icon>().Select(icon => new Lazy<Sprite>(() => IconArt.Draw(icon)))];

    private int _painting;

    private IconLibrary()
    {
    }

    public Sprite Get(Icon icon)
    {
        if ((uint)icon >= (uint)_sprites.Length)
            throw new ArgumentOutOfRangeException(nameof(icon), icon, "There is no such icon.");
        return _sprites[(int)icon].Value;
    }

    /// <summary>Starts a worker thread on every icon not painted yet; once a program.</summary>
    public void PaintInBackground()
    {
        if (Interlocked.Exchange(ref _painting, 1) == 1)
            return;
        _ = Task.Run(() =>
        {
            foreach (var sprite in _sprites)
                _ = sprite.Value;
        });
    }
}
