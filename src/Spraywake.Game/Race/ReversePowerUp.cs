using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>The reverse-control pickup's own look: taken, it vanishes and leaves its effect.</summary>
public class ReversePowerUp : Component
{
    public GameObject PowerUp = null!;
    public GameObject Effect = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        PowerUp.SetActive(false);
        Effect.SetActive(true);
    }
}
