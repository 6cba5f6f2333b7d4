using Spraywake.Engine.Animation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>The crowd stand by the finish: it reacts once the craft comes through its volume.</summary>
public class CrowdAnimations : Component
{
    public Animator anim = null!;

    protected override void Update() => anim = GetComponent<Animator>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
            anim.SetBool("Fell", true);
    }
}
