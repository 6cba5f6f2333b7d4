/*
 * Remembers each scene object found by name, so that repeated checks skip the hierarchy walk, and
 * turns a missing one into false, null or empty text.
 */
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Autopilot;

/// <summary>One scene's objects by name, shown or hidden, each looked up once.</summary>
internal sealed class SceneObjects(Scene scene)
{
    private readonly Dictionary<string, GameObject> _found = new(StringComparer.Ordinal);

    public Scene Scene => scene;

    public GameObject? Get(string name)
    {
        if (_found.TryGetValue(name, out var known))
            return known;
        foreach (var root in scene.RootObjects)
            if (root.Transform.FindInHierarchy(name) is { } found)
                return _found[name] = found;
        // A miss is not remembered, so the next call searches again and can find an object added
        // since.
        return null;
    }

    public bool Shows(string name) => Get(name) is { ActiveInHierarchy: true };

    public Button? Button(string name) => Get(name)?.GetComponent<Button>();

    public string Text(string name) => Get(name)?.GetComponent<Text>()?.Content ?? "";
}
