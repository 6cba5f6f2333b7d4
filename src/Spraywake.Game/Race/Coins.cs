using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>A coin on the course: the craft takes it and the race counts it.</summary>
public class Coins : Component
{
    public GamePlayScript gamePlayScript = null!;
    public GameObject Star = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        Star.SetActive(false);
        gamePlayScript.Star_Count += 1;
    }
}
