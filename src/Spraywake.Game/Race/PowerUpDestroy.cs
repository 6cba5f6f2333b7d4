using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>A pickup that clears one barrier boat off the course: the one the craft's <c>j</c> names (1-based).</summary>
public class PowerUpDestroy : Component
{
    public GameObject PowerUp = null!;
    public GameObject Effect = null!;
    public GameObject[] PoliceCars = [];
    public player PlayerScript = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        // A j that names no boat clears none; the pickup is still taken.
        int index = PlayerScript.j - 1;
        if ((uint)index < (uint)PoliceCars.Length)
            PoliceCars[index].SetActive(false);
        PowerUp.SetActive(false);
        Effect.SetActive(true);
    }
}
