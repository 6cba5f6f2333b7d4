using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Game.Race;

/// <summary>Spins its UI rectangle a fixed angle every physics tick, so the pace is the same at any frame rate.</summary>
public class RectRotationScript : Component
{
    public float rotationSpeed;
    public RectTransform newRect = null!;

    protected override void Start() => newRect = (RectTransform)transform;

    protected override void FixedUpdate() => newRect.Rotate(new Vector3(0f, 0f, rotationSpeed));
}
