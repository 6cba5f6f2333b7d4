using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Game.Race;

/// <summary>Holds the gauge image that a <see cref="PowerUp"/> fills when taken.</summary>
public class PowerUpFillAmount : Component
{
    public Image loadingfillbar = null!;

    /// <summary>Offered to the scene's bindings; the gauge has nothing to stop.</summary>
    public void Stop()
    {
    }
}
