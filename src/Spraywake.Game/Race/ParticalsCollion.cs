using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>A fountain or waterfall whose spray is pressed down while anything passes through it.</summary>
public class ParticalsCollion : Component
{
    private static readonly Vector3 PressedDown = new(0f, -5f, 0f);
    private static readonly Vector3 Resting = new(0f, -1f, 0f);

    protected override void OnTriggerStay(Collider other) => GetComponent<ParticleSystem>()!.ConstantForce = PressedDown;

    protected override void OnTriggerExit(Collider other) => GetComponent<ParticleSystem>()!.ConstantForce = Resting;
}
