namespace Spraywake.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A bar from the left (or from the right with <see cref="FillOrigin.Right"/>).</summary>
    Horizontal,

    /// <summary>A bar from the bottom (or from the top with <see cref="FillOrigin.Top"/>).</summary>
    Vertical,

    /// <summary>A sector swept about the centre from the fill origin, a whole turn at 1.</summary>
    Radial360,
}
