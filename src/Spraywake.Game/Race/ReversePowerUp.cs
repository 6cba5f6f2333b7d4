using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>The reverse-control pickup's own look: taken, it vanishes and leaves its effect.</summary>
public class ReversePowerUp : Component
{
    public GameObject PowerUp = null!;
    public GameObject Effect = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        PowerUp.SetActive(false);
        Effect.SetActive(true);
    }
}
