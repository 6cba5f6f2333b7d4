using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using static Spraywake.Engine.Tests.Physics.PhysicsScene;

namespace Spraywake.Engine.Tests.Physics;

/// <summary>Static colliders switched off and on again, as coins taken and given back are, and destroyed.</summary>
public class SwitchedOffColliderTests
{
    public static TheoryData<string> Ways => ["collider disabled", "object hidden", "parent hidden"];

    private static void SwitchOff(string way, Collider collider, bool on)
    {
        switch (way)
        {
            case "collider disabled": collider.Enabled = on; break;
            case "object hidden": collider.gameObject.SetActive(on); break;
            default: collider.transform.Parent!.gameObject.SetActive(on); break;
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_trigger_switched_off_reports_nothing_and_back_on_meets_the_next_pass_again(string way)
    {
        var journal = new List<string>();
        Collider coin = null!;
        Rigidbody craft = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            var holder = scene.CreateGameObject("holder");
            coin = Box(scene, "coin", new Vector3(0, 0, 2), trigger: true, parent: holder.Transform).GetComponent<BoxCollider>()!;
            coin.gameObject.AddComponent<ContactLog>().Journal = journal;
            var box = Box(scene, "craft", Vector3.Zero);
            box.AddComponent<ContactLog>().Journal = journal;
            craft = Floating(box, new Vector3(0, 0, 5));
        });
        var body = coin.Host;

        // The first pass meets it.
        host.RunSeconds(1);
        Assert.Equal("craft.Enter(coin)", journal.First(line => line.StartsWith("craft.")));
        SwitchOff(way, coin, on: false);
        journal.Clear();

        // Back through the place where it was, and past it again: nothing while it is off.
        craft.transform.Position = Vector3.Zero;
        host.RunSeconds(1);
        Assert.DoesNotContain(journal, line => line.Contains("Enter") || line.Contains("Stay"));

        // Given back, it meets the next pass as new, on the body it had.
        SwitchOff(way, coin, on: true);
        craft.transform.Position = Vector3.Zero;
        journal.Clear();
        host.RunSeconds(1);
        Assert.Equal("craft.Enter(coin)", journal.First(line => line.StartsWith("craft.")));
        Assert.Contains("craft.Exit(coin)", journal);
        Assert.Same(body, coin.Host);
    }

    [Fact]
    public void A_wall_switched_off_lets_bodies_and_casts_through_and_back_on_is_met_where_its_object_went()
    {
        Collider wall = null!;
        Rigidbody crate = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            wall = Box(scene, "wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f)).GetComponent<BoxCollider>()!;
            crate = Floating(Box(scene, "crate", Vector3.Zero), new Vector3(0, 0, 4));
        });
        var physics = host.Runtime.Physics;
        // Cast over the crate's top, through the wall's upper half.
        float? Hit(float x) => physics.Linecast(new Vector3(x, 1.5f, 0), new Vector3(x, 1.5f, 20), out var hit) ? hit.Distance : null;

        // Stopped against it, then it goes while the crate still leans on it.
        host.RunSeconds(2);
        Assert.InRange(crate.Position.Z, 4f, 4.5f);
        wall.Enabled = false;
        Assert.Null(Hit(0));
        crate.Velocity = new Vector3(0, 0, 4);
        host.RunSeconds(1);
        Assert.True(crate.Position.Z > 6f, $"crate at {crate.Position} should have gone on through");

        // Moved while off, it comes back there.
        wall.transform.Position = new Vector3(10, 0, 5);
        wall.Enabled = true;
        host.Frame();
        Assert.Equal((null, 4.9f), (Hit(0), Hit(10) is { } d ? MathF.Round(d, 2) : (float?)null));
    }

    [Theory]
    [InlineData("resized")]
    [InlineData("rescaled")]
    [InlineData("put under a body")]
    public void A_collider_changed_while_off_comes_back_as_it_is_now(string change)
    {
        GameObject wall = null!;
        using var host = HostFixture.WithScene(scene => wall = Box(scene, "wall", new Vector3(0, 0, 10)));
        var physics = host.Runtime.Physics;
        var box = wall.GetComponent<BoxCollider>()!;
        box.Enabled = false;

        switch (change)
        {
            case "resized": box.Size = new Vector3(1, 1, 4); break;
            case "rescaled": wall.Transform.LocalScale = new Vector3(1, 1, 4); break;
            default: Floating(wall); break;
        }
        box.Enabled = true;
        host.Frame();

        Assert.True(physics.Linecast(Vector3.Zero, new Vector3(0, 0, 20), out var hit));
        Assert.Same(box, hit.collider);
        Assert.Equal(change == "put under a body" ? 9.5f : 8f, hit.Distance, 0.01f);
        Assert.Equal(change == "put under a body" ? wall.GetComponent<Rigidbody>() : null, box.AttachedRigidbody);
    }

    [Theory]
    [InlineData("live")]
    [InlineData("switched off")]
    public void A_destroyed_collider_leaves_the_world(string state)
    {
        GameObject coin = null!;
        using var host = HostFixture.WithScene(scene => coin = Box(scene, "coin", new Vector3(0, 0, 2), trigger: true));
        var physics = host.Runtime.Physics;
        int bodies = physics.WorldBodyCount;
        if (state == "switched off")
            coin.SetActive(false);

        coin.Destroy();
        host.Frame();

        Assert.Equal(bodies - 1, physics.WorldBodyCount);
        Assert.Empty(physics.StaticColliders);
        Assert.Empty(physics.ShapeOwners);
        Assert.Empty(RuntimeCensus.Of(host.Runtime).Stale);
    }

    [Fact]
    public void A_craft_taking_a_long_line_of_coins_allocates_nothing_after_the_first_few()
    {
        // The least of a few lines: a one-off of the runtime's own can land in one of them; a cost
        // of taking coins lands in every one.
        var runs = Enumerable.Range(0, 3).Select(_ => RideALineOfCoins()).ToList();

        Assert.All(runs, run => Assert.Equal(150, run.Taken));
        Assert.True(runs.Min(run => run.Bytes) == 0, $"Every line allocated: {string.Join(", ", runs.Select(run => run.Bytes))} bytes.");
    }

    /// <summary>The coins taken and the bytes the frames allocated after the first few coins.</summary>
    private static (int Taken, long Bytes) RideALineOfCoins()
    {
        const int Coins = 150;
        using var host = HostFixture.WithScene(scene =>
        {
            for (int i = 0; i < Coins; i++)
                Box(scene, $"coin {i}", new Vector3(0, 0, 20 + i), new Vector3(0.5f), trigger: true).AddComponent<TakenOnTouch>();
            var craft = Box(scene, "craft", Vector3.Zero, new Vector3(0.5f));
            craft.AddComponent<TakenOnTouch.Counter>();
            // Two seconds to the line, so the untouched coins have gone to sleep as a course's do
            // before the start; then a coin every 5 steps, each switched off as it is touched.
            Floating(craft, new Vector3(0, 0, 10));
        });
        var counter = host.Runtime.Scenes.FindObjectOfType<TakenOnTouch.Counter>()!;
        void RideUntil(int taken)
        {
            for (int frame = 0; frame < 1000 && counter.Taken < taken; frame++)
                host.Frame();
        }

        // The first coins run every path once, so tiered code and first uses are not taken for the cost.
        RideUntil(8);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RideUntil(Coins);
        return (counter.Taken, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A coin: switched off by the first touch.</summary>
    private sealed class TakenOnTouch : Component
    {
        protected internal override void OnTriggerEnter(Collider other)
        {
            gameObject.SetActive(false);
            other.GetComponent<Counter>()!.Taken++;
        }

        public sealed class Counter : Component
        {
            public int Taken;
        }
    }
}
