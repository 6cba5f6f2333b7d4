using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.UI;
using Spraywake.Scenes;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>Where a scene's UI lands in a window of some size, laid out by the engine on the headless host.</summary>
public sealed class SceneLayout
{
    private readonly Dictionary<string, UiDrawItem> _items = [];

    public SceneLayout(string scene, int width, int height)
    {
        using var host = new HeadlessHost();
        GameSetup.Install(host.Runtime);
        host.Runtime.UI.WindowSize = new Vector2(width, height);
        host.LoadScene(scene);
        var list = host.Runtime.UI.BuildDrawList();
        foreach (var item in list.Items)
        {
            Items.Add(item);
            _items.TryAdd(item.Graphic.gameObject.Name, item);
        }
    }

    /// <summary>Every draw item, back to front.</summary>
    public List<UiDrawItem> Items { get; } = [];

    /// <summary>The first item the named object drew.</summary>
    public UiDrawItem this[string objectName] =>
        _items.TryGetValue(objectName, out var item) ? item : throw new KeyNotFoundException($"The scene draws nothing for '{objectName}'.");
}
