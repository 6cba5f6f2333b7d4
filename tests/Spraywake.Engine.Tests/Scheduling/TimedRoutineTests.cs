/*
 * Checks TimedRoutine, which runs an action once a wait has passed since Start and may be started
 * again while earlier runs still wait. The tests step a host by frames of 0.02 s, so a wait of 0.1
 * s is five frames, and count when or how often the action ran.
 */
using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.Tests.Scheduling;

public class TimedRoutineTests
{
    [Fact]
    public void Overlapping_runs_each_act_after_their_own_wait_and_a_time_scale_of_0_holds_them()
    {
        using var host = HostFixture.WithComponent<Idle>(out var owner);
        var time = host.Runtime.Time;
        var acted = new List<int>();
        int start = time.FrameCount;
        var routine = new TimedRoutine(owner, new WaitForSeconds(0.2f), () => acted.Add(time.FrameCount - start));

        routine.Start();
        host.RunFrames(4);
        routine.Start();
        host.RunFrames(2);
        time.TimeScale = 0f;
        host.RunFrames(20);
        time.TimeScale = 1f;
        // The first run has had 6 of its 10 frames when time stops, so it acts at 6 + 20 + 4 = 30.
        // The second has had 2 and acts at 6 + 20 + 8 = 34.
        host.RunFrames(20);

        // 0.2 s is ten frames of 0.02 s: the second run started four frames later, and both stood still for twenty.
        Assert.Equal([30, 34], acted);
    }

    [Fact]
    public void A_run_that_starts_its_routine_again_as_it_ends_runs_once_a_wait()
    {
        using var host = HostFixture.WithComponent<Idle>(out var owner);
        int acts = 0;
        // The action refers to the routine that is built from it, so the variable must exist
        // before the constructor call.
        TimedRoutine routine = null!;
        routine = new TimedRoutine(owner, new WaitForSeconds(0.1f), () =>
        {
            acts++;
            routine.Start();
        });

        routine.Start();
        host.RunSeconds(1);

        // One second is 50 frames, at five a wait. A restart from within the action must neither
        // lose a frame nor act at once, or the count would differ from 10.
        Assert.Equal(10, acts);
    }

    [Fact]
    public void Starting_it_again_and_again_allocates_nothing_once_it_has_overlapped_as_much_as_it_will()
    {
        using var host = HostFixture.WithComponent<Idle>(out var owner);
        int acts = 0;
        var routine = new TimedRoutine(owner, new WaitForSeconds(0.1f), () => acts++);
        void Round()
        {
            // Three runs at a time, two frames apart.
            for (int i = 0; i < 3; i++)
            {
                routine.Start();
                host.RunFrames(2);
            }
            // The last run started two frames ago and needs three more, so nothing is left waiting
            // when the next round begins.
            host.RunFrames(10);
        }
        // This round is a warm-up outside the measurement: whatever three overlapping runs need is
        // allocated here.
        Round();

        long bytes = Allocation.LeastBytes(() =>
        {
            for (int round = 0; round < 20; round++)
                Round();
        });

        // The warm-up acts 3 times; the measured action is run five times, each with 20 rounds of
        // 3, which makes 303.
        Assert.Equal(3 + 5 * 20 * 3, acts);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Deactivating_its_object_ends_the_waiting_runs_and_it_starts_afresh_once_active_again()
    {
        using var host = HostFixture.WithComponent<Idle>(out var owner);
        int acts = 0;
        var routine = new TimedRoutine(owner, new WaitForSeconds(0.1f), () => acts++);

        routine.Start();
        host.RunFrames(2);
        owner.gameObject.SetActive(false);
        // The run had three frames left, so ten would have been enough for it to act had it only
        // been held up.
        host.RunFrames(10);
        Assert.Equal(0, acts);

        owner.gameObject.SetActive(true);
        routine.Start();
        host.RunFrames(10);
        // Exactly one act shows that the run cut short does not resume beside the new one.
        Assert.Equal(1, acts);
    }
}
