/*
 * Checks that the collider shapes take up the space their size, direction and object scale call
 * for. Each table row names a kind of volume, which AddVolume turns into a collider on a scaled
 * object at the origin. The test then casts inward along the three axes and compares where it
 * meets the surface with the expected reach.
 */
using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Physics;

public class ColliderShapeTests
{
    // How far the volume reaches from the object's origin along +X, +Y and +Z.
    public static TheoryData<string, Vector3, Vector3> Volumes => new()
    {
        { "box 2x1x1", Vector3.One, new Vector3(1f, 0.5f, 0.5f) },
        { "box 2x1x1", new Vector3(1, 3, 1), new Vector3(1f, 1.5f, 0.5f) },
        { "box raised by its centre", Vector3.One, new Vector3(0.5f, 0.75f, 0.5f) },
        { "sphere", new Vector3(1, 2, 1), new Vector3(1f, 1f, 1f) },
        { "capsule along Y", Vector3.One, new Vector3(0.5f, 1.5f, 0.5f) },
        { "capsule along X", Vector3.One, new Vector3(1.5f, 0.5f, 0.5f) },
        { "capsule along Z", new Vector3(1, 1, 2), new Vector3(0.5f, 0.5f, 3f) },
        { "cube mesh", new Vector3(2, 1, 1), new Vector3(1f, 0.5f, 0.5f) },
        { "fine sphere mesh", Vector3.One, new Vector3(0.5f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Colliders_take_their_size_direction_and_the_object_scale(string kind, Vector3 scale, Vector3 reach)
    {
        using var host = HostFixture.WithScene(scene =>
        {
            var obj = scene.CreateGameObject("thing");
            obj.Transform.LocalScale = scale;
            AddVolume(obj, kind);
        });
        var physics = host.Runtime.Physics;

        for (int axis = 0; axis < 3; axis++)
        {
            var outward = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
            // The cast starts 10 units out and heads for the origin, so the distance to the
            // surface is 10 minus the reach.
            Assert.True(physics.Linecast(outward * 10f, -outward * 10f, out var hit), $"{kind}: nothing on axis {axis}");
            float expected = axis switch { 0 => reach.X, 1 => reach.Y, _ => reach.Z };
            // Round meshes are hulls of their points, so they fall a little short of the true surface.
            Assert.Equal(10f - expected, hit.Distance, kind.Contains("sphere mesh") ? 0.03f : 0.002f);
        }
    }

    private static void AddVolume(GameObject obj, string kind)
    {
        // The strings must match the table's exactly, since a kind that matches no case falls
        // through to the capsule.
        switch (kind)
        {
            case "box 2x1x1":
                obj.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 1);
                break;
            case "box raised by its centre":
                obj.AddComponent<BoxCollider>().Center = new Vector3(0, 0.25f, 0);
                break;
            case "sphere":
                obj.AddComponent<SphereCollider>();
                break;
            case "cube mesh":
                obj.AddComponent<MeshCollider>().Mesh = Primitives.Cube();
                break;
            case "fine sphere mesh":
                obj.AddComponent<MeshCollider>().Mesh = Primitives.Sphere(48, 32);
                break;
            default:
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Height = 3f;
                // The last letter of the kind picks the axis, and anything other than X or Y gives
                // Z.
                capsule.Direction = kind[^1] switch { 'X' => CapsuleDirection.X, 'Y' => CapsuleDirection.Y, _ => CapsuleDirection.Z };
                break;
        }
    }
}
