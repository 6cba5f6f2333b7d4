namespace Spraywake.Engine.UI;

/// <summary>The edge a filled image starts from.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
