/*
 * Checks which Enter, Stay and Exit calls a trigger overlap causes when a body crosses it, falls
 * asleep in it or loses a collider during it. Each test builds a small scene, puts a ContactLog on
 * the objects it listens to, runs the host for some simulated seconds and then compares the
 * journal with the lines it expects. Where several logs share one list, the journal also shows the
 * order of calls between objects.
 */
using System.Numerics;
using Spraywake.Engine.Physics;
using static Spraywake.Engine.Tests.Physics.PhysicsScene;

namespace Spraywake.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The test compares these strings literally. "dynamic body" matches neither comparison, so it
    /// gets the plain setup: a solid box on a non-kinematic body entering a trigger gate.
    /// </summary>
    public static TheoryData<string> Movers => ["dynamic body", "kinematic body", "trigger on a body over a solid"];

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_pass_through_gives_one_enter_a_stay_every_step_and_one_exit(string mover)
    {
        var journal = new List<string>();
        using var host = HostFixture.WithScene(scene =>
        {
            // A 2 m volume on the path of a 1 m box moving at 5 m/s: about 0.6 s of overlap.
            bool moverIsTrigger = mover == "trigger on a body over a solid";
            // One side is the trigger in each case: the gate, or the craft when the mover itself
            // is the trigger.
            var gate = Box(scene, "gate", new Vector3(0, 0, 5), new Vector3(2), trigger: !moverIsTrigger);
            gate.AddComponent<ContactLog>().Journal = journal;
            var craft = Box(scene, "craft", Vector3.Zero, trigger: moverIsTrigger);
            craft.AddComponent<ContactLog>().Journal = journal;
            var body = Floating(craft, new Vector3(0, 0, 5));
            if (mover == "kinematic body")
            {
                body.IsKinematic = true;
                // At 50 steps a second, 0.1 m a step equals the 5 m/s of the other movers, so one
                // expected stay count fits all three.
                craft.AddComponent<Driver>().StepOffset = new Vector3(0, 0, 0.1f);
            }
        });

        host.RunSeconds(3);

        var seenByCraft = journal.Where(line => line.StartsWith("craft.")).ToList();
        Assert.Equal("craft.Enter(gate)", seenByCraft[0]);
        Assert.Equal("craft.Exit(gate)", seenByCraft[^1]);
        var stays = seenByCraft.Skip(1).SkipLast(1).ToList();
        // The boxes overlap while the craft's centre is between z = 3.5 and 6.5. That is 3 m at
        // 0.1 m a step, or about 30 stays, with a margin for how the steps fall at the edges.
        Assert.InRange(stays.Count, 25, 35);
        Assert.All(stays, line => Assert.Equal("craft.Stay(gate)", line));
        // The gate hears the same story about the craft, in the same steps.
        Assert.Equal(seenByCraft.Select(line => line.Replace("craft.", "gate.").Replace("(gate)", "(craft)")),
            journal.Where(line => line.StartsWith("gate.")));
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_gets_no_exit()
    {
        var journal = new List<string>();
        Rigidbody body = null!;
        using var host = HostFixture.WithScene(scene =>
        {
            Box(scene, "zone", Vector3.Zero, new Vector3(4), trigger: true);
            var craft = Box(scene, "craft", Vector3.Zero);
            // The zone has no log, so the first and last journal lines are the craft's own.
            craft.AddComponent<ContactLog>().Journal = journal;
            body = Floating(craft);
        });

        host.RunSeconds(4);

        // Without this check, a body that stayed awake would also pass the assertions below.
        Assert.True(body.IsSleeping);
        Assert.Equal("craft.Enter(zone)", journal[0]);
        Assert.DoesNotContain("craft.Exit(zone)", journal);
        Assert.Equal("craft.Stay(zone)", journal[^1]);
    }

    [Fact]
    public void A_collider_disabled_mid_overlap_gets_its_exit_and_no_more_stays()
    {
        var journal = new List<string>();
        using var host = HostFixture.WithScene(scene =>
        {
            var zone = Box(scene, "zone", Vector3.Zero, new Vector3(4), trigger: true);
            var log = zone.AddComponent<ContactLog>();
            log.Journal = journal;
            int stays = 0;
            log.OnEvent = (self, kind) =>
            {
                if (kind == "Stay" && ++stays == 3)
                    self.GetComponent<BoxCollider>()!.Enabled = false;
            };
            var craft = Box(scene, "craft", Vector3.Zero);
            craft.AddComponent<ContactLog>().Journal = journal;
            // The craft drifts only 1 m in 2 s and would need 2.5 m to leave the zone, so the exit
            // can come only from the disabled collider.
            Floating(craft, new Vector3(0, 0, 0.5f));
        });

        host.RunSeconds(2);

        Assert.Equal(
            ["zone.Enter(craft)", "craft.Enter(zone)",
             "zone.Stay(craft)", "craft.Stay(zone)", "zone.Stay(craft)", "craft.Stay(zone)", "zone.Stay(craft)", "craft.Stay(zone)",
             "zone.Exit(craft)", "craft.Exit(zone)"],
            journal);
    }

    [Fact]
    public void Every_handler_of_one_contact_is_called_in_order_even_when_the_first_disables_its_collider()
    {
        var journal = new List<string>();
        using var host = HostFixture.WithScene(scene =>
        {
            var craft = scene.CreateGameObject("craft");
            craft.AddComponent<ContactLog>().Journal = journal;
            var hull = Box(scene, "hull", Vector3.Zero, parent: craft.Transform);
            hull.AddComponent<ContactLog>().Journal = journal;
            Floating(craft, new Vector3(0, 0, 2));

            // The coin's handler runs first and switches off the craft's collider, which also
            // parts it from the body whose object still has a handler waiting.
            var coin = Box(scene, "coin", new Vector3(0, 0, 1), trigger: true);
            var coinLog = coin.AddComponent<ContactLog>();
            coinLog.Journal = journal;
            coinLog.OnEvent = (_, kind) => hull.GetComponent<BoxCollider>()!.Enabled = false;
        });

        host.RunSeconds(2);

        // The contact ends in the step it began, so no Stay comes between. The hull hears it as
        // owner of the collider and the craft as owner of the body.
        Assert.Equal(
            ["coin.Enter(hull)", "hull.Enter(coin)", "craft.Enter(coin)",
             "coin.Exit(hull)", "hull.Exit(coin)", "craft.Exit(coin)"],
            journal);
    }
}
