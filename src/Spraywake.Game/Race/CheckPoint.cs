using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>A checkpoint ring: passing it changes its look and counts toward the level's target.</summary>
public class CheckPoint : Component
{
    public GameObject Checkpoint1 = null!;
    public GameObject Checkpoint2 = null!;
    public GameObject effect = null!;
    public GamePlayScript gamePlayScript = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        Checkpoint1.SetActive(false);
        Checkpoint2.SetActive(true);
        effect.SetActive(true);
        gamePlayScript.CheckPoint_Count += 1;
    }
}
