using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Services;
using Spraywake.Scenes;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// Where a scene's UI lands in a window of some size, laid out by the engine on the headless host:
/// as the scene opens, or after <paramref name="steps"/> (clicks, waits) from a store set up by
/// <paramref name="store"/>, as a fresh run of the game would reach it.
/// </summary>
public sealed class SceneLayout
{
    private readonly Dictionary<string, UiDrawItem> _items = [];
    private readonly Dictionary<string, UiRect> _bounds = [];

    /// <param name="frames">
    /// The frames run, the one that builds the scene included: the layout a screenshot taken on
    /// that frame shows, as both step the clock by a sixtieth of a second.
    /// </param>
    public SceneLayout(string scene, int width, int height, int frames = 1, Action<PreferenceStore>? store = null, Action<HeadlessHost>? steps = null)
    {
        GameConstants.RestoreProgramStart();
        using var host = new HeadlessHost();
        GameRuntime.Current = host.Runtime;
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        var ui = host.Runtime.UI;
        ui.WindowSize = new Vector2(width, height);
        store?.Invoke(host.Runtime.Preferences);
        host.LoadScene(scene);
        host.RunFrames(frames - 1);
        steps?.Invoke(host);
        var list = ui.BuildDrawList();
        foreach (var item in list.Items)
        {
            Items.Add(item);
            _items.TryAdd(item.Graphic.gameObject.Name, item);
        }
        var scenes = host.Runtime.Scenes;
        foreach (var root in scenes.ActiveScene.RootObjects.Concat(scenes.Persistent.RootObjects))
            Measure(ui, root.Transform);
    }

    /// <summary>Every draw item, back to front.</summary>
    public List<UiDrawItem> Items { get; } = [];

    /// <summary>The first item the named object drew.</summary>
    public UiDrawItem this[string objectName] =>
        _items.TryGetValue(objectName, out var item) ? item : throw new KeyNotFoundException($"The scene draws nothing for '{objectName}'.");

    private void Measure(UiSystem ui, Engine.SceneGraph.Transform node)
    {
        if (!node.gameObject.ActiveInHierarchy)
            return;
        if (node is RectTransform rect)
        {
            var bounds = rect.CanvasBounds;
            var topLeft = ui.CanvasToWindow(new Vector2(bounds.Min.X, bounds.Max.Y));
            _bounds.TryAdd(rect.gameObject.Name, new UiRect(topLeft, bounds.Size * ui.Scale));
        }
        foreach (var child in node.Children)
            Measure(ui, child);
    }

    /// <summary>The named shown object's rectangle in window pixels, y down, turns and the pressed look left out.</summary>
    public UiRect Rect(string objectName) =>
        _bounds.TryGetValue(objectName, out var rect) ? rect : throw new KeyNotFoundException($"The scene shows nothing named '{objectName}'.");
}
