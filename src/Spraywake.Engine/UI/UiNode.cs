using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.UI;

/// <summary>One graphic placed for this frame: its rectangle, its map into canvas units, its tint and clip.</summary>
internal struct UiNode
{
    public Graphic Graphic;
    public UiRect Rect;
    public Matrix3x2 ToCanvas;
    public Color Tint;
    public bool Clipped;

    /// <summary>In canvas units.</summary>
    public UiRect Clip;
}
