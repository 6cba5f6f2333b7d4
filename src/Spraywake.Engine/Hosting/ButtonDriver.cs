/*
 * Drives a headless host's simulated pointer, so a button is pressed only if the UI lets the
 * pointer reach it. Press finds the button by object name, moves the pointer, holds the left mouse
 * button and runs one frame; Release lifts it and runs another. They go in that order, since Press
 * refuses while the pointer still holds a button. Failures throw with the reason.
 */
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Hosting;

/// <summary>Presses on-screen buttons by name the way a player would: pointer on the centre, press, frame, release, frame.</summary>
internal static class ButtonDriver
{
    public static void Press(HeadlessHost host, string objectName)
    {
        var ui = host.Runtime.UI;
        if (ui.PointerButton is { } held)
            throw new InvalidOperationException($"Cannot press '{objectName}': the pointer still holds '{held.gameObject.Name}'; release it first, or hold the button's key.");
        var button = FindReachable(host.Runtime, objectName);
        // The bounds are in canvas units, while the simulated pointer takes window pixels.
        var centre = ui.CanvasToWindow(((RectTransform)button.transform).CanvasBounds.Center);
        host.Input.MovePointer(centre);
        host.Input.Hold(MouseButton.Left);
        host.Frame();
        // The frame has processed the press by now; this confirms that the UI gave it to this
        // button.
        if (!button.HeldByPointer)
            throw new InvalidOperationException($"Button '{objectName}' did not take the press at {centre}.");
    }

    public static void Release(HeadlessHost host, string objectName)
    {
        // Hidden buttons count here, so one that its own press hid can still be released.
        if (Candidates(host.Runtime, objectName).Count == 0)
            throw new InvalidOperationException($"No button named '{objectName}' exists.");
        host.Input.Release(MouseButton.Left);
        host.Frame();
    }

    /// <summary>
    /// Needs exactly one reachable match; unreachable namesakes do not make the name ambiguous.
    /// With a 'Play' in a hidden menu and another in a visible one, the visible one is returned.
    /// </summary>
    private static Button FindReachable(Runtime runtime, string objectName)
    {
        var candidates = Candidates(runtime, objectName);
        if (candidates.Count == 0)
            throw new InvalidOperationException($"No button named '{objectName}' exists.");
        Button? found = null;
        string? firstProblem = null;
        foreach (var button in candidates)
        {
            var reach = runtime.UI.Reach(button, out var hit);
            if (reach == ButtonReach.Reachable)
            {
                if (found is not null)
                    throw new InvalidOperationException($"More than one button named '{objectName}' can be pressed; give them distinct names.");
                found = button;
            }
            else
                firstProblem ??= Describe(button, reach, hit);
        }
        // When nothing was found, the loop has described at least one candidate, so firstProblem
        // is set.
        return found ?? throw new InvalidOperationException($"Button '{objectName}' cannot be pressed: {firstProblem}.");
    }

    private static List<Button> Candidates(Runtime runtime, string objectName) =>
        runtime.Scenes.FindObjectsOfType<Button>(includeInactive: true).FindAll(b => b.gameObject.Name == objectName);

    private static string Describe(Button button, ButtonReach reach, Graphic? hit) => reach switch
    {
        ButtonReach.Inactive => $"it is hidden ('{FirstInactive(button)}' is inactive)",
        ButtonReach.ComponentDisabled => "its Button component is disabled",
        ButtonReach.NoCanvas => "it is on no canvas",
        ButtonReach.CanvasDisabled => $"its canvas '{button.GetComponentInParent<Canvas>()!.gameObject.Name}' is disabled",
        ButtonReach.NotInteractable => "it is not interactable",
        ButtonReach.NoTargetAtCentre => "nothing that takes the pointer lies at its centre (no raycast target, or clipped away)",
        _ => $"it is covered by '{hit!.gameObject.Name}'",
    };

    private static string FirstInactive(Button button)
    {
        // Each inactive ancestor overwrites the one below it, so the outermost is named: for an
        // inactive Menu holding an inactive Panel the answer is Menu.
        var top = button.transform;
        for (var node = button.transform; node is not null; node = node.Parent)
            if (!node.gameObject.ActiveSelf)
                top = node;
        return top.gameObject.Name;
    }
}
