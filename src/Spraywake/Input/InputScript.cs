using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;
using Spraywake.Launch;

namespace Spraywake.Input;

/// <summary>
/// Plays the run's scripted clicks and keys over the real input. On a click's frame the pointer
/// moves onto the centre of the named button (the first shown one of that name), on the next frame
/// it goes down and on the one after it comes up, as a player's click would; a key is held for its
/// frames, two for a short press, so the game sees it go down and come up. While a script runs the
/// pointer waits outside the window between clicks, so where the system's pointer happens to be
/// hovers nothing. A button not shown on its frame is reported as a failure. Frames are counted
/// from the run's first, fast-forwarded ones included.
/// </summary>
internal sealed class InputScript(IInputDevice device, IReadOnlyList<ScriptedClick> clicks, IReadOnlyList<ScriptedKey> keys) : IInputDevice
{
    private static readonly Vector2 Parked = new(-10f, -10f);

    private readonly Queue<ScriptedClick> _clicks = new(clicks);
    private Runtime? _runtime;
    private Vector2? _pressAt;
    private Vector2? _releaseAt;
    private int _frame;

    /// <summary>What went wrong, one line per click that found no button.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>Logs each click that found no button; true when every one found its button.</summary>
    public bool ReportFailures(Log log)
    {
        foreach (string line in Failures)
            log.Error(line);
        return Failures.Count == 0;
    }

    /// <summary>The runtime whose buttons the clicks look for; the device is made before it.</summary>
    public void Attach(Runtime runtime) => _runtime = runtime;

    public void Sample(InputSample sample)
    {
        device.Sample(sample);
        if (clicks.Count == 0 && keys.Count == 0)
            return;
        _frame++;
        foreach (var key in keys)
            if (key.IsDownAt(_frame))
                sample.Keys[(int)key.Key] = true;
        sample.Pointer = Parked;
        Click(sample);
    }

    private void Click(InputSample sample)
    {
        if (_releaseAt is { } up)
        {
            sample.Pointer = up;
            sample.MouseButtons[(int)MouseButton.Left] = false;
            _releaseAt = null;
            return;
        }
        if (_pressAt is { } down)
        {
            sample.Pointer = down;
            sample.MouseButtons[(int)MouseButton.Left] = true;
            (_pressAt, _releaseAt) = (null, down);
            return;
        }
        if (_runtime is null || !_clicks.TryPeek(out var click) || click.Frame > _frame)
            return;
        _clicks.Dequeue();
        var button = _runtime.Scenes.FindObjectsOfType<Button>().Find(b => b.gameObject.Name == click.ButtonName);
        if (button?.transform is not RectTransform rect)
        {
            Failures.Add($"--click: no button named '{click.ButtonName}' is shown at frame {_frame}.");
            return;
        }
        // Moved there first, so the press is not also a drag across the window.
        var centre = _runtime.UI.CanvasToWindow(rect.CanvasBounds.Center);
        sample.Pointer = centre;
        _pressAt = centre;
    }
}
