using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;

namespace Spraywake.Engine.Tests.Physics;

/// <summary>Small builders for physics fixture scenes.</summary>
internal static class PhysicsScene
{
    public static GameObject Box(Scene scene, string name, Vector3 position, Vector3? size = null, bool trigger = false, Transform? parent = null)
    {
        var obj = scene.CreateGameObject(name, parent);
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A body that floats: no gravity, so only what the test does moves it.</summary>
    public static Rigidbody Floating(GameObject obj, Vector3 velocity = default)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>Moves a kinematic body by a fixed offset every fixed step.</summary>
    public sealed class Driver : Component
    {
        public Vector3 StepOffset { get; set; }

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.MovePosition(body.Position + StepOffset);
        }
    }
}
