using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Core;

/// <summary>Drops its object along its own down axis at 80 units a second while enabled.</summary>
public class Fall : Component
{
    protected override void Update() => transform.Translate(-Vector3.UnitY * (80f * Runtime.Time.DeltaTime));
}
