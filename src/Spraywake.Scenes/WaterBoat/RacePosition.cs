using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The player's place in the field, "2nd of 3", on a course with rivals: the rivals whose targets
/// are farther along than the craft (which rides its gap behind the pace boat) are ahead of it.
/// The race shows it only on a course with rivals.
/// </summary>
public sealed class RacePosition : Component
{
    public PathFollower PaceBoat { get; set; } = null!;

    /// <summary>How far behind the pace boat the craft rides.</summary>
    public float CraftGap { get; set; }

    public IReadOnlyList<PathFollower> Rivals { get; set; } = [];

    public Text Label { get; set; } = null!;

    private string[] _texts = [];

    /// <summary>The player's place, 1 for the lead.</summary>
    public int Place { get; private set; } = 1;

    protected override void Start()
    {
        int field = Rivals.Count + 1;
        _texts = [.. Enumerable.Range(1, field).Select(place => $"{Ordinal(place)} of {field}")];
        Label.Content = _texts[0];
    }

    protected override void LateUpdate()
    {
        float craft = PaceBoat.Distance - CraftGap;
        int place = 1;
        // Indexed: a foreach over the list's interface would box its enumerator every frame.
        for (int i = 0; i < Rivals.Count; i++)
            if (Rivals[i].Distance > craft)
                place++;
        if (place == Place)
            return;
        Place = place;
        Label.Content = _texts[place - 1];
    }

    public static string Ordinal(int place) => place switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => $"{place}th",
    };
}
