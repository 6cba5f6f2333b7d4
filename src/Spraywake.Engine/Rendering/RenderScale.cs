namespace Spraywake.Engine.Rendering;

/// <summary>
/// The share of the window's width and height the 3D scene is drawn at, in percent, or
/// <see cref="Auto"/> for the renderer to choose as the frame rate allows. The UI is always drawn
/// at full size.
/// </summary>
public static class RenderScale
{
    /// <summary>The renderer adapts the scale to hold the frame rate.</summary>
    public const int Auto = 0;

    public const int Lowest = 50;

    public const int Highest = 100;

    public const int Step = 5;

    /// <summary>The lowest scale whose race still looks as it does at full size.</summary>
    public const int Default = 75;

    /// <summary>
    /// A setting as it may be used: <see cref="Auto"/> stays, anything else is taken to the nearest
    /// step from <see cref="Lowest"/> to <see cref="Highest"/>.
    /// </summary>
    public static int Repair(int percent) =>
        percent == Auto ? Auto : Math.Clamp((int)MathF.Round(percent / (float)Step) * Step, Lowest, Highest);

    /// <summary>The next choice up (<paramref name="by"/> 1) or down (−1), in the order Auto, lowest … highest; stays put at either end.</summary>
    public static int Next(int percent, int by)
    {
        int at = Repair(percent);
        if (at == Auto)
            return by > 0 ? Lowest : Auto;
        if (at == Lowest && by < 0)
            return Auto;
        return Math.Clamp(at + by * Step, Lowest, Highest);
    }
}
