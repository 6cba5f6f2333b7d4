/*
 * Builds a menu-like canvas on a headless host and times three things on it: a whole frame with
 * pointer events, building the draw list alone, and a single hit test. Setup lays out the
 * elements, runs a few frames so that positions are settled, and then records the window positions
 * of the buttons a hit test really finds. The benchmarks walk through those positions with a
 * shared step counter. A small renderer replaces the host's own, so that a frame includes building
 * the draw list.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Bench.UI;

/// <summary>
/// A menu-sized canvas (about 150 elements, 40 buttons, a scroll view of 20 level buttons, radial
/// gauges, a hidden dialog): the per-frame cost of layout, hit testing and the draw list.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    /// <summary>
    /// Window coordinates, not canvas ones, since both the pointer and the hit test take them.
    /// Filled once in Setup, so the layout must not move afterwards.
    /// </summary>
    private Vector2[] _buttonCentres = null!;
    /// <summary>
    /// Carries over between calls: its lowest bit chooses press or release in MenuFrame, and
    /// HitTest uses it as a plain running index.
    /// </summary>
    private int _step;
    /// <summary>
    /// Raised by the listener on each button, so a completed click runs a real handler.
    /// </summary>
    private int _clicks;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeOptions { LogToConsole = false });
        // Installed before the first frame, so the settling frames already take the same path as
        // the measured ones.
        _host.Runtime.Renderer = new DrawListRenderer();
        var buttons = BuildMenu(_host.Runtime.Scenes.ActiveScene.CreateUIObject("Menu"));
        foreach (var button in buttons)
            button.OnClick.AddListener(() => _clicks++);
        // Bounds and hit tests are read next, so layout has to have run first.
        _host.RunFrames(3);
        // The buttons the pointer can reach: not hidden, not scrolled out of the strip's view.
        var ui = _host.Runtime.UI;
        // Each button's centre is kept only if the hit test there returns that same button's
        // object. A hidden, clipped or covered button returns something else or null and is
        // dropped, so every later press has a target.
        _buttonCentres = buttons
            .Select(b => (Button: b, Centre: ui.CanvasToWindow(((RectTransform)b.transform).CanvasBounds.Center)))
            .Where(b => ui.Raycast(b.Centre)?.gameObject == b.Button.gameObject)
            .Select(b => b.Centre)
            .ToArray();
        // The leading "//" makes this read as a comment line in the benchmark's output. It lets a
        // reader check the size of the menu that was measured.
        Console.WriteLine($"// {CountElements(_host.Runtime.Scenes.Find("Menu")!.Transform)} UI elements, {buttons.Count} buttons, {_buttonCentres.Length} reachable, {_host.Runtime.UI.BuildDrawList().Items.Length} draw items");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A whole headless frame: the pointer presses a button on one frame and releases it on the next, then the draw list is built.</summary>
    [Benchmark(Description = "Menu frame: events + layout + draw list")]
    public void MenuFrame()
    {
        var input = _host.Input;
        // Two steps make one click. Step 0 presses button 0 and step 1 releases it; step 2 presses
        // button 1, since 2 >> 1 = 1. The remainder wraps round after the last reachable button.
        if ((_step & 1) == 0)
        {
            input.MovePointer(_buttonCentres[(_step >> 1) % _buttonCentres.Length]);
            input.Hold(MouseButton.Left);
        }
        else
            input.Release(MouseButton.Left);
        _step++;
        _host.Frame();
    }

    [Benchmark(Description = "Draw list only")]
    public int DrawList() => _host.Runtime.UI.BuildDrawList().Items.Length;

    /// <summary>
    /// Moves to another button on each call, so the result is not that of one fixed spot in the
    /// hierarchy.
    /// </summary>
    [Benchmark(Description = "One hit test")]
    public Graphic? HitTest() => _host.Runtime.UI.Raycast(_buttonCentres[_step++ % _buttonCentres.Length]);

    /// <summary>
    /// Creates the elements under the given canvas and returns all 42 buttons in creation order: 20
    /// levels, 20 menu options and the 2 in the dialog, whether reachable or not.
    /// </summary>
    private static List<Button> BuildMenu(GameObject canvasObject)
    {
        var scene = canvasObject.Scene;
        canvasObject.AddComponent<Canvas>();
        var texture = new Texture("panel", 64, 64);
        // Dividing by 63 makes red and green run from exactly 0 at the first pixel to 1 at the
        // last.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, new Color(x / 63f, y / 63f, 0.5f));
        texture.Apply();
        // The 16-pixel border on each side is what the sliced panels and buttons stretch between;
        // the icon sprite has none.
        var panelSprite = new Sprite(texture, new UiRect(0, 0, 64, 64), new Vector4(16), pixelsPerUnit: 1f);
        var iconSprite = new Sprite(texture);
        var buttons = new List<Button>();

        // The base of the helpers below: each of them adds its component to an object made here,
        // so parent, position and size are set in one place.
        GameObject Element(GameObject parent, string name, Vector2 position, Vector2 size)
        {
            var obj = scene.CreateUIObject(name, parent.Transform);
            var rect = (RectTransform)obj.Transform;
            rect.AnchoredPosition = position;
            rect.SizeDelta = size;
            return obj;
        }
        Image Picture(GameObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null)
        {
            var image = Element(parent, name, position, size).AddComponent<Image>();
            image.Sprite = sprite;
            return image;
        }
        Text Label(GameObject parent, string name, string content, Vector2 size, float fontSize = 28)
        {
            var text = Element(parent, name, Vector2.Zero, size).AddComponent<Text>();
            text.Content = content;
            text.FontSize = fontSize;
            text.Wrap = true;
            return text;
        }
        // The image is made first because the button sits on the same object, with its caption as
        // a child. Adding to the list here is what gives the button its click listener in Setup.
        Button MenuButton(GameObject parent, string name, Vector2 position, string caption)
        {
            var image = Picture(parent, name, position, new Vector2(220, 70), panelSprite);
            image.Type = ImageType.Sliced;
            var button = image.gameObject.AddComponent<Button>();
            button.PressedScale = 0.95f;
            Label(image.gameObject, "Caption", caption, new Vector2(200, 60));
            buttons.Add(button);
            return button;
        }

        var background = Picture(canvasObject, "Background", Vector2.Zero, Vector2.Zero);
        ((RectTransform)background.transform).Stretch();
        // It covers the whole canvas, so it must not count as a hit where no button lies.
        background.RaycastTarget = false;
        Label(canvasObject, "Title", "Choose your course", new Vector2(800, 80), 48);
        for (int i = 0; i < 2; i++)
        {
            Picture(canvasObject, $"CurrencyIcon{i}", new Vector2(380 + 200 * i, 320), new Vector2(40, 40), iconSprite);
            Label(canvasObject, $"CurrencyText{i}", "12345", new Vector2(140, 40));
        }

        // The level strip: 20 buttons with a number and a lock each, in a clipped scroll view.
        var levels = Picture(canvasObject, "Levels", new Vector2(0, 60), new Vector2(1100, 260), panelSprite);
        levels.Type = ImageType.Sliced;
        levels.gameObject.AddComponent<RectMask>();
        var scroll = levels.gameObject.AddComponent<ScrollRect>();
        // 20 slots of 230 give a content width of 4600 against a view of 1100, so most of the
        // levels lie outside the mask.
        var content = (RectTransform)Element(levels.gameObject, "Content", Vector2.Zero, new Vector2(20 * 230, 240)).Transform;
        // Anchors and pivot at the left middle make the content start at the view's left edge and
        // extend to the right.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content;
        for (int i = 0; i < 20; i++)
        {
            var level = MenuButton(content.gameObject, $"Level{i + 1}", Vector2.Zero, (i + 1).ToString());
            var rect = (RectTransform)level.transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
            // Centres sit half a slot in: 115 for the first and 4485 for the twentieth. With
            // buttons 220 wide, that leaves gaps of 10.
            rect.AnchoredPosition = new Vector2(115 + 230 * i, 0);
            var lockIcon = Picture(level.gameObject, "Lock", new Vector2(80, 20), new Vector2(30, 30), iconSprite);
            lockIcon.RaycastTarget = false;
        }

        // Twenty menu buttons in a grid below, each with an icon.
        for (int i = 0; i < 20; i++)
        {
            // Five columns and four rows: i = 7 is column 2, row 1, which gives x = 0 and y =
            // -170. The height is then cut from 70 to 50, so that rows 60 apart do not overlap.
            var button = MenuButton(canvasObject, $"Menu{i}", new Vector2(-480 + 240 * (i % 5), -110 - 60 * (i / 5)), $"Option {i}");
            ((RectTransform)button.transform).SizeDelta = new Vector2(220, 50);
            Picture(button.gameObject, "Icon", new Vector2(-90, 0), new Vector2(30, 30), iconSprite).RaycastTarget = false;
        }

        // Radial gauges, a spinner and decorations.
        for (int i = 0; i < 4; i++)
        {
            // Fills of 0.2, 0.4, 0.6 and 0.8, alternating directions and turns of 0 to 90 degrees
            // give each gauge a different shape to build.
            var gauge = Picture(canvasObject, $"Gauge{i}", new Vector2(-560 + 80 * i, 300), new Vector2(60, 60), iconSprite);
            gauge.Type = ImageType.Filled;
            gauge.FillAmount = 0.2f + 0.2f * i;
            gauge.FillClockwise = i % 2 == 0;
            gauge.transform.LocalEulerAngles = new Vector3(0, 0, 30 * i);
        }
        for (int i = 0; i < 18; i++)
            Picture(canvasObject, $"Sparkle{i}", new Vector2(-600 + 70 * i, -340), new Vector2(20, 20)).CornerRadius = 6;

        // A dialog that stays hidden: it costs nothing while inactive.
        var dialog = Picture(canvasObject, "Dialog", Vector2.Zero, new Vector2(600, 400), panelSprite).gameObject;
        Label(dialog, "Question", "Leave the race?", new Vector2(500, 80));
        for (int i = 0; i < 2; i++)
            MenuButton(dialog, i == 0 ? "Yes" : "No", new Vector2(-150 + 300 * i, -120), i == 0 ? "Yes" : "No");
        // Hidden only after its children are built, so its two buttons are in the returned list
        // but fail the reachability test in Setup.
        dialog.SetActive(false);
        return buttons;
    }

    /// <summary>
    /// Counts the node itself plus everything below it, so a leaf gives 1 and the canvas root is
    /// included in the total.
    /// </summary>
    private static int CountElements(Transform node)
    {
        int count = 1;
        foreach (var child in node.Children)
            count += CountElements(child);
        return count;
    }

    /// <summary>Stands in for the desktop renderer: builds the frame's draw list and reads it.</summary>
    private sealed class DrawListRenderer : IFrameRenderer
    {
        /// <summary>
        /// Storing the length gives the built list a visible use.
        /// </summary>
        public int Items { get; private set; }

        public void Render(Runtime runtime) => Items = runtime.UI.BuildDrawList().Items.Length;
    }
}
