using Spraywake.Engine.Navigation;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>Steers its object with its navigation agent after a target that may move every frame.</summary>
public class Nav : Component
{
    public NavAgent agent = null!;
    public Transform target = null!;

    protected override void Start() => agent = GetComponent<NavAgent>()!;

    protected override void Update() => agent.Destination = target.Position;
}
