namespace Spraywake.Engine.UI;

/// <summary>A sprite or a plain (optionally rounded) rectangle in the image's colour.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Null draws a plain rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>The radial sweep's direction as seen on the screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, clamped to 0–1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Rounds the corners of a plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }
}
