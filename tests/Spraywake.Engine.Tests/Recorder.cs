using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests;

/// <summary>Writes "LABEL.Callback" for every lifecycle call into a journal; hooks let a test act mid-frame.</summary>
/// <remarks>
/// Components added mid-frame are woken inside AddComponent, before a test could hand them a journal,
/// so they write to the ambient one the test opened and label themselves after their object.
/// </remarks>
internal sealed class Recorder : Component
{
    private static readonly AsyncLocal<List<string>?> ambient = new();
    private List<string>? journal;
    private string? label;

    /// <summary>Makes every recorder without its own journal write to <paramref name="shared"/>.</summary>
    public static void UseJournal(List<string> shared) => ambient.Value = shared;

    public List<string> Journal { get => journal ??= ambient.Value ?? []; set => journal = value; }

    public string Label { get => label ?? gameObject.Name.ToUpperInvariant(); set => label = value; }

    public Action<Recorder>? OnFixedUpdate { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    public string? SeenLabelInAwake { get; private set; }

    protected internal override void Awake() { SeenLabelInAwake = Label; Note("Awake"); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() { Note("FixedUpdate"); OnFixedUpdate?.Invoke(this); }
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    private void Note(string callback) => Journal.Add($"{Label}.{callback}");
}
