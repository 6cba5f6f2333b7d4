using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.UI;
using Spraywake.Scenes;
using Spraywake.Scenes.Autopilot;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// Where a scene's UI lands in a window of some size, laid out by the engine on the headless host:
/// from a store set up by <c>store</c>, after some frames and then what a player does.
/// </summary>
public sealed class SceneLayout
{
    private readonly Dictionary<string, UiDrawItem> _items = [];

    /// <param name="frames">
    /// The frames run, the one that builds the scene included: the layout a screenshot taken on
    /// that frame shows, as both step the clock by a sixtieth of a second.
    /// </param>
    /// <param name="then">What a player does after those frames, before the layout is read.</param>
    /// <param name="store">What the store holds before the scene first loads.</param>
    /// <param name="pilot">The autopilot's duty when it plays over the player's input, as --autopilot has it play the whole game.</param>
    /// <param name="practiceClock">The seconds every race's clock starts with, as --clock sets them.</param>
    /// <param name="developer">The ads' developer panel rides along, as --developer gives it.</param>
    /// <param name="dataDirectory">The data folder, as --data-dir gives it; null keeps the store in memory and reads no files.</param>
    public SceneLayout(string scene, int width, int height, int frames = 1, Action<HeadlessHost>? then = null, Action<PreferenceStore>? store = null,
        AutopilotDuty? pilot = null, float? practiceClock = null, bool developer = false, string? dataDirectory = null)
    {
        AutopilotDevice? autopilot = null;
        var options = dataDirectory is null ? null : new RuntimeOptions { DataDirectory = dataDirectory, LogToConsole = false, RethrowComponentErrors = true };
        using var host = new HeadlessHost(options, pilot is { } duty ? device => autopilot = new AutopilotDevice(device, duty) : null);
        GameSetup.Install(host.Runtime, practiceClock, developer);
        autopilot?.Attach(host.Runtime);
        host.Runtime.UI.WindowSize = new Vector2(width, height);
        store?.Invoke(host.Runtime.Preferences);
        host.LoadScene(scene);
        host.RunFrames(frames - 1);
        then?.Invoke(host);
        var list = host.Runtime.UI.BuildDrawList();
        foreach (var item in list.Items)
        {
            Items.Add(item);
            _items.TryAdd(item.Graphic.gameObject.Name, item);
        }
    }

    /// <summary>Every draw item, back to front.</summary>
    public List<UiDrawItem> Items { get; } = [];

    /// <summary>The rectangle round every item the named object drew, as the slices of a sliced image.</summary>
    public UiRect Bounds(string objectName)
    {
        var rects = Items.Where(item => item.Graphic.gameObject.Name == objectName).Select(item => item.Rect).ToList();
        if (rects.Count == 0)
            throw new KeyNotFoundException($"The scene draws nothing for '{objectName}'.");
        var min = rects.Select(r => r.Min).Aggregate(Vector2.Min);
        var max = rects.Select(r => r.Max).Aggregate(Vector2.Max);
        return new UiRect(min, max - min);
    }

    /// <summary>The words the named object writes, line after line; empty when it writes none.</summary>
    public string Text(string objectName) =>
        string.Join('\n', Items.Where(item => item.Kind == UiDrawKind.Text && item.Graphic.gameObject.Name == objectName).Select(item => item.Line.ToString()));

    /// <summary>The first item the named object drew.</summary>
    public UiDrawItem this[string objectName] =>
        _items.TryGetValue(objectName, out var item) ? item : throw new KeyNotFoundException($"The scene draws nothing for '{objectName}'.");
}
