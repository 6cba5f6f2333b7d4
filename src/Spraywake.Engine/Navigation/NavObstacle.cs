using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Navigation;

/// <summary>A round obstacle on the water (a buoy, a rock) that agents steer around while it is enabled.</summary>
public sealed class NavObstacle : Component
{
    /// <summary>Radius on the horizontal plane around the object's position.</summary>
    public float Radius { get; set; } = 1f;

    protected internal override void OnEnable() => Runtime.Navigation.Add(this);

    protected internal override void OnDisable() => Runtime.Navigation.Remove(this);
}
