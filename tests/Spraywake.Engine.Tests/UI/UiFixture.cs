/*
 * Builds small UI scenes for tests and finds what they drew. Host opens the headless game and runs
 * the caller's build step, which stacks elements from a canvas down: Rect places an object under a
 * parent, Image adds a graphic to such an object, and Button adds its behaviour to such an image.
 * After that, tests read the draw list through ItemOf, record button events through Journal, or
 * turn a rectangle into window pixels for pointer input.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes; every element is centre-anchored unless the test says otherwise.</summary>
internal static class UiFixture
{
    public static HeadlessHost Host(Action<Scene> build, Vector2? windowSize = null)
    {
        var host = HostFixture.WithScene(scene =>
        {
            // The window size is set before the build step, so anything built there already sees
            // it. Without an argument the window is 1280 × 720, whose centre is (640, 360).
            scene.Runtime.UI.WindowSize = windowSize ?? new Vector2(1280, 720);
            build(scene);
        });
        return host;
    }

    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var obj = scene.CreateUIObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    public static GameObject Rect(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.Scene.CreateUIObject(name, parent.Transform);
        // The cast relies on CreateUIObject giving the object a RectTransform; an ordinary
        // transform would throw here.
        var rect = (RectTransform)obj.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    public static Image Image(GameObject parent, string name, Vector2 position, Vector2 size) =>
        Rect(parent, name, position, size).AddComponent<Image>();

    public static Button Button(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        // The image goes on first and the button joins the same object, so the button has a
        // graphic filling its rectangle.
        var image = Image(parent, name, position, size);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Writes "press", "release" and "click" as the button's events fire.</summary>
    public static List<string> Journal(Button button)
    {
        // The caller gets the live list, which keeps growing as events fire, so it can be read
        // again after each input step.
        var journal = new List<string>();
        button.OnPress.AddListener(() => journal.Add("press"));
        button.OnRelease.AddListener(() => journal.Add("release"));
        button.OnClick.AddListener(() => journal.Add("click"));
        return journal;
    }

    public static RectTransform RectOf(this GameObject obj) => (RectTransform)obj.Transform;

    /// <summary>The window-pixel centre of an object's rectangle.</summary>
    public static Vector2 WindowCentre(this GameObject obj) => obj.Runtime.UI.CanvasToWindow(obj.RectOf().CanvasBounds.Center);

    /// <summary>
    /// Returns the first item in draw order whose object has the name, so a text with several lines
    /// yields its first one. A missing name fails the test with that name in the message.
    /// </summary>
    public static UiDrawItem ItemOf(UiDrawList list, string objectName)
    {
        foreach (var item in list.Items)
            if (item.Graphic.gameObject.Name == objectName)
                return item;
        throw new Xunit.Sdk.XunitException($"No draw item for '{objectName}'.");
    }
}
