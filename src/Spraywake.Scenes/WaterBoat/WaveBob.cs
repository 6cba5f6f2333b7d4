using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>Keeps a moving boat's model on the waves: its height follows the surface under it, whatever its parent does.</summary>
public sealed class WaveBob : Component
{
    protected override void LateUpdate()
    {
        var water = gameObject.Scene.Environment.Water;
        if (water is null || transform.Parent is not { } parent)
            return;
        var at = transform.Position;
        float surface = water.HeightAt(at.X, at.Z, Runtime.Time.Elapsed);
        transform.LocalPosition = new Vector3(0f, surface - parent.Position.Y, 0f);
    }
}
