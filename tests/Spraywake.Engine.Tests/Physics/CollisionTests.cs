/*
 * Drops a crate onto a rock tagged as a hazard and checks what each side is told about the
 * contact. A ContactLog on each object records its collision callbacks, and the test compares the
 * two records after three seconds. The scene is built in both creation orders, and the results
 * must be the same.
 */
using System.Numerics;
using static Spraywake.Engine.Tests.Physics.PhysicsScene;

namespace Spraywake.Engine.Tests.Physics;

public class CollisionTests
{
    // The physics engine orders a pair by creation, so both orders are tried.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_landing_on_a_hazard_gets_one_collision_enter_naming_the_other_side(bool crateFirst)
    {
        ContactLog crate = null!, rock = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            void AddRock()
            {
                var ground = Box(scene, "rock", Vector3.Zero, new Vector3(10, 1, 10));
                ground.Tag = "death";
                rock = ground.AddComponent<ContactLog>();
            }
            if (!crateFirst)
                AddRock();
            var falling = Box(scene, "crate", new Vector3(0, 3, 0));
            falling.Tag = "Player";
            crate = falling.AddComponent<ContactLog>();
            // The rock gets no body, so it stays put, and the crate's collision reports a null
            // rigidbody.
            falling.AddComponent<Engine.Physics.Rigidbody>();
            if (crateFirst)
                AddRock();
        });

        // The crate falls 2 units before touching, which takes about 0.64 seconds and ends near
        // 6.3 units per second. The rest of the time would show up repeated enters while it lies
        // still.
        host.RunSeconds(3);

        Assert.Equal(["crate.Collision(death)"], crate.Journal);
        Assert.Equal(["rock.Collision(Player)"], rock.Journal);
        var seenByCrate = crate.Collisions[0];
        Assert.Same(rock.gameObject, seenByCrate.gameObject);
        Assert.Null(seenByCrate.rigidbody);
        Assert.True(seenByCrate.Normal.Y > 0.99f, $"normal {seenByCrate.Normal} should point up, from the rock to the crate");
        Assert.True(seenByCrate.RelativeVelocity.Y < -5f, $"relative velocity {seenByCrate.RelativeVelocity} should be the fall");
        Assert.InRange(seenByCrate.Point.Y, 0.4f, 0.6f);
        var seenByRock = rock.Collisions[0];
        Assert.Same(crate.GetComponent<Engine.Physics.Rigidbody>(), seenByRock.rigidbody);
        // Each side's normal points from the other object toward itself, so the two are opposite.
        Assert.Equal(-seenByCrate.Normal, seenByRock.Normal);
        // Resting on the rock afterwards is no new contact, and the crate lies on its top face.
        Assert.Equal(1f, crate.transform.Position.Y, 0.05f);
    }
}
