using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// A screen walked with the arrow keys or the d-pad alone: every button the focus reaches from
/// where it shows first, found by trying each way from each button reached, and the buttons a
/// player could press there with the pointer, to hold the two against each other.
/// </summary>
internal sealed class FocusWalk(HeadlessHost host, bool pad)
{
    private static readonly (Key Key, GamepadButton Pad)[] Ways =
        [(Key.LeftArrow, GamepadButton.DpadLeft), (Key.RightArrow, GamepadButton.DpadRight), (Key.UpArrow, GamepadButton.DpadUp), (Key.DownArrow, GamepadButton.DpadDown)];

    private readonly Dictionary<Button, Button?[]> _ways = [];

    public FocusNavigator Focus { get; } = host.Runtime.Scenes.FindObjectOfType<FocusNavigator>()
        ?? throw new InvalidOperationException("The scene has no keyboard focus.");

    /// <summary>The buttons a player could click now: shown, interactable, their middle not covered.</summary>
    public List<Button> Pressable()
    {
        var ui = host.Runtime.UI;
        return [.. host.Runtime.Scenes.FindObjectsOfType<Button>().Where(button => button.Interactable && Uncovered(ui, button))];
    }

    /// <summary>Whether a button lies under one the focus leaves to its own keys.</summary>
    public bool LeftOut(Button button)
    {
        for (var node = button.transform; node is not null; node = node.Parent)
            if (Focus.LeftOut.Contains(node))
                return true;
        return false;
    }

    /// <summary>Every button the focus went to: shown by a first press, then each way tried from each button reached, going back by ways already known.</summary>
    public HashSet<Button> Reached()
    {
        Tap(0);
        var start = Focus.Focused ?? throw new InvalidOperationException("The focus shows on nothing.");
        Assert.True(Focus.Showing);
        while (TryAnotherWay())
        {
        }
        return [start, .. _ways.Keys];
    }

    /// <summary>Presses the submit key or button on the focused button.</summary>
    public void Submit()
    {
        if (pad)
            Press(GamepadButton.South);
        else
            Press(Key.Enter);
    }

    /// <summary>Moves the focus until it stands on the button named <paramref name="name"/>, trying new ways where the known ones do not lead there.</summary>
    public void MoveTo(string name)
    {
        List<int>? route;
        while ((route = Route(Focus.Focused!, button => button.gameObject.Name == name)) is null)
            if (!TryAnotherWay())
                throw new InvalidOperationException($"No way leads to {name}.");
        foreach (int way in route)
            Tap(way);
        Assert.Equal(name, Focus.Focused?.gameObject.Name);
    }

    /// <summary>Goes to the nearest button with a way not tried yet and tries it; false when every way of every button reached has been tried.</summary>
    private bool TryAnotherWay()
    {
        if (NextUntried(Focus.Focused!) is not { } route)
            return false;
        foreach (int way in route)
            Tap(way);
        var from = Focus.Focused!;
        Know(from);
        int untried = Array.IndexOf(_ways[from], null);
        // A known way that led elsewhere this time: the screen changed under the walk.
        if (untried < 0)
            throw new InvalidOperationException($"The known ways led to {from.gameObject.Name}, which has no way left to try.");
        Tap(untried);
        _ways[from][untried] = Focus.Focused ?? throw new InvalidOperationException($"The focus was lost going from {from.gameObject.Name}.");
        Know(Focus.Focused);
        return true;
    }

    /// <summary>The shortest known route to a button with a way not tried yet, or null when every way of every button reached has been tried.</summary>
    private List<int>? NextUntried(Button from)
    {
        Know(from);
        return Route(from, button => Array.IndexOf(_ways[button], null) >= 0);
    }

    private List<int>? Route(Button from, Func<Button, bool> wanted)
    {
        var routes = new Dictionary<Button, List<int>> { [from] = [] };
        var queue = new Queue<Button>([from]);
        while (queue.TryDequeue(out var at))
        {
            if (wanted(at))
                return routes[at];
            if (!_ways.TryGetValue(at, out var ways))
                continue;
            for (int way = 0; way < ways.Length; way++)
                if (ways[way] is { } to && routes.TryAdd(to, [.. routes[at], way]))
                    queue.Enqueue(to);
        }
        return null;
    }

    private void Know(Button button) => _ways.TryAdd(button, new Button?[Ways.Length]);

    private void Tap(int way)
    {
        if (pad)
            Press(Ways[way].Pad);
        else
            Press(Ways[way].Key);
    }

    private void Press(Key key)
    {
        host.Input.Hold(key);
        host.RunFrames(2);
        host.Input.Release(key);
        host.Frame();
    }

    private void Press(GamepadButton button)
    {
        host.Input.Hold(button);
        host.RunFrames(2);
        host.Input.Release(button);
        host.Frame();
    }

    private static bool Uncovered(UiSystem ui, Button button)
    {
        if (!button.gameObject.ActiveInHierarchy || button.transform is not RectTransform rect)
            return false;
        var hit = ui.Raycast(ui.CanvasToWindow(rect.CanvasBounds.Center));
        for (var node = hit?.transform; node is not null; node = node.Parent)
            if (node == button.transform)
                return true;
        return false;
    }
}
