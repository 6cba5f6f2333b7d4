namespace Spraywake.Engine.UI;

/// <summary>A text label drawn in its rectangle with the game's font.</summary>
public sealed class Text : Graphic
{
    // Labels mostly sit on buttons or over the scene; they let the pointer through unless told.
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines between words at the rectangle's width; otherwise lines break only at '\n'.</summary>
    public bool Wrap { get; set; }

    /// <summary>Drops the lines that do not fit the rectangle's height; otherwise they run over it.</summary>
    public bool Truncate { get; set; }
}
