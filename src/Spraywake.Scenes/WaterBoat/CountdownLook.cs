using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Lays out the get-ready label for what it says: "GET READY" on its wide plate above the
/// objective, and once the objective is closed the count's "3", "2" and "GO" big on a round plate
/// in the middle of the view, low enough to leave the first ring on the horizon in sight.
/// </summary>
public sealed class CountdownLook : Component
{
    public const float CountFontSize = 150f;
    public static readonly Vector2 CountSize = new(250, 180);

    // Above the middle, under the horizon where the course's first ring shows.
    public static readonly Vector2 CountPlace = new(0, 48);

    public GameObject Objective { get; set; } = null!;

    private RectTransform _rect = null!;
    private Text _text = null!;
    private Image _plate = null!;
    private (Vector2 Place, Vector2 Size, float Font, float Corner) _ready;
    private bool _counting;

    protected override void Start()
    {
        _rect = (RectTransform)transform;
        _text = GetComponent<Text>()!;
        _plate = GetComponent<Image>()!;
        _ready = (_rect.AnchoredPosition, _rect.SizeDelta, _text.FontSize, _plate.CornerRadius);
    }

    protected override void LateUpdate()
    {
        bool counting = !Objective.ActiveSelf;
        if (counting == _counting)
            return;
        _counting = counting;
        var (place, size, font, corner) = counting ? (CountPlace, CountSize, CountFontSize, CountSize.Y / 2) : _ready;
        _rect.AnchoredPosition = place;
        _rect.SizeDelta = size;
        _text.FontSize = font;
        _plate.CornerRadius = corner;
    }
}
