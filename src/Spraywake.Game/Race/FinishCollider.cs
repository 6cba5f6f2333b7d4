using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>The finish volume's own reaction: it hides its object when the craft arrives.</summary>
public class FinishCollider : Component
{
    public GameObject finish = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
            finish.SetActive(false);
    }
}
