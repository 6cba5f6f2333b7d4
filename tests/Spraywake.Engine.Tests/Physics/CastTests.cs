/*
 * Checks which collider a line or ray meets, and that casts follow colliders that are switched,
 * moved or turned. Each test builds a small scene along the Z axis, so hit distances can be worked
 * out from the centre and size of a box. Switching a collider takes effect in the very next cast,
 * while moving a static one is checked after a host frame, which is exactly one fixed step here.
 */
using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using static Spraywake.Engine.Tests.Physics.PhysicsScene;

namespace Spraywake.Engine.Tests.Physics;

public class CastTests
{
    // A 2 m trigger at z = 5 stands before a 1 m wall whose near face is at z = 9.5.
    public static TheoryData<string, Vector3, Vector3, float, float?> Casts => new()
    {
        { "line through the trigger to the wall", Vector3.Zero, new Vector3(0, 0, 20), 0f, 9.5f },
        { "line ending before the wall", Vector3.Zero, new Vector3(0, 0, 8), 0f, null },
        { "line from the far side", new Vector3(0, 0, 30), new Vector3(0, 0, 5), 0f, 19.5f },
        { "ray reaching the wall", Vector3.Zero, new Vector3(0, 0, 2), 10f, 9.5f },
        { "ray stopping short of it", Vector3.Zero, new Vector3(0, 0, 2), 9f, null },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void Casts_find_the_first_solid_collider_and_pass_through_triggers(string name, Vector3 from, Vector3 toOrDirection, float rayLength, float? expectedDistance)
    {
        using var host = HostFixture.WithScene(scene =>
        {
            Box(scene, "gate", new Vector3(0, 0, 5), new Vector3(2), trigger: true);
            Box(scene, "wall", new Vector3(0, 0, 10));
        });
        var physics = host.Runtime.Physics;

        // A length of 0 picks a linecast, where the second vector is the end point; otherwise it
        // is a ray's direction and the length is its reach.
        bool hit = rayLength > 0
            ? physics.Raycast(from, toOrDirection, out var found, rayLength)
            : physics.Linecast(from, toOrDirection, out found);

        Assert.True(hit == expectedDistance.HasValue, name);
        if (!hit)
            return;
        Assert.Equal("wall", found.transform.gameObject.Name);
        Assert.IsType<BoxCollider>(found.collider);
        Assert.Equal(expectedDistance!.Value, found.Distance, 0.001f);
        // For a line the direction is end minus start, for a ray the vector itself. The ray's (0,
        // 0, 2) normalises to (0, 0, 1), so its 9.5 is a distance in metres, not in multiples of
        // the vector given.
        var direction = Vector3.Normalize(toOrDirection - (rayLength > 0 ? Vector3.Zero : from));
        Assert.Equal(from + direction * expectedDistance.Value, found.Point, new Vector3Comparer(0.001f));
        // Each cast meets the wall head on, so the normal points straight back along it.
        Assert.Equal(-direction, found.Normal, new Vector3Comparer(0.001f));
    }

    [Fact]
    public void Switching_a_collider_to_a_trigger_or_off_takes_it_out_of_casts_at_once()
    {
        // Filled in by the build callback, which has run by the time WithScene returns.
        BoxCollider wall = null!;
        using var host = HostFixture.WithScene(scene => wall = Box(scene, "wall", new Vector3(0, 0, 10)).GetComponent<BoxCollider>()!);
        var physics = host.Runtime.Physics;
        // No frame runs between a switch and its cast, so a change that waited for the next step
        // would fail here.
        bool Blocked() => physics.Linecast(Vector3.Zero, new Vector3(0, 0, 20), out _);

        wall.IsTrigger = true;
        Assert.False(Blocked());
        wall.IsTrigger = false;
        Assert.True(Blocked());
        wall.Enabled = false;
        Assert.False(Blocked());
        wall.Enabled = true;
        Assert.True(Blocked());
    }

    [Theory]
    [InlineData("itself, moved")]
    [InlineData("itself, moved and turned")]
    [InlineData("its parent, moved")]
    public void A_static_collider_moved_by_game_code_is_met_where_it_went_after_the_next_step(string moved)
    {
        GameObject post = null!, wall = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            post = scene.CreateGameObject("post");
            // A thin wall across the line, 4 m wide.
            wall = Box(scene, "wall", new Vector3(0, 0, 10), new Vector3(4, 4, 0.2f), parent: post.Transform);
        });
        var physics = host.Runtime.Physics;
        // Casts along Z at the given x and returns null on a miss, so one helper can probe both
        // the old place at 0 and the new one at 5.
        float? Hit(float x) => physics.Linecast(new Vector3(x, 0, 0), new Vector3(x, 0, 20), out var hit) ? hit.Distance : null;
        host.Frame();
        // Before the move the wall spans x from -2 to 2, and its near face is at 10 - 0.1 = 9.9.
        // Rounding lets the tuple be compared exactly.
        Assert.Equal((9.9f, null), (Hit(0) is { } d ? MathF.Round(d, 2) : (float?)null, Hit(5)));

        // Moving the parent leaves the wall's own local position untouched, so this case fails if
        // only local changes are noticed.
        var target = moved.StartsWith("its parent") ? post.Transform : wall.Transform;
        target.Position += new Vector3(5, 0, 0);
        if (moved.EndsWith("turned"))
            target.EulerAngles = new Vector3(0, 90, 0);
        // The move is picked up by the fixed step inside this frame.
        host.Frame();

        Assert.Null(Hit(0));
        // Turned a quarter, the wall lies along the line: met at its near end, 2 m before its middle.
        Assert.Equal(moved.EndsWith("turned") ? 8f : 9.9f, Hit(5)!.Value, 2);
    }
}
