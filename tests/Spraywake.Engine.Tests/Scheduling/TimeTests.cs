/*
 * Checks how real frame lengths become scaled time, unscaled time and fixed steps of 0.02 s. The
 * tests count or record callbacks of a Recorder while they change TimeScale or the frame length,
 * then compare with the host's Time. WithScene has already run one frame of 0.02 s, so step
 * counters and journals are reset before the part that is measured.
 */
namespace Spraywake.Engine.Tests.Scheduling;

public class TimeTests
{
    [Theory]
    [InlineData(60, 1f)]
    [InlineData(30, 1f)]
    [InlineData(144, 1f)]
    [InlineData(50, 1f)]
    [InlineData(60, 0.5f)]
    [InlineData(30, 2f)]
    public void Fifty_fixed_steps_run_per_simulated_second_at_any_frame_rate(int framesPerSecond, float timeScale)
    {
        // The closure counts from the first frame on, hence the reset to zero below, once frame
        // length and time scale are set.
        int steps = 0;
        using var host = HostFixture.WithScene(scene =>
            scene.CreateGameObject("a").AddComponent<Recorder>().OnFixedUpdate = _ => steps++);
        host.FrameSeconds = 1.0 / framesPerSecond;
        host.Runtime.Time.TimeScale = timeScale;
        steps = 0;

        // Ten simulated seconds, so a step lost or gained to rounding shows.
        host.RunFrames((int)Math.Round(10 * framesPerSecond / timeScale));

        Assert.Equal(500, steps);
    }

    [Fact]
    public void Time_scale_0_stops_scaled_time_and_fixed_steps_but_not_frames_or_real_time()
    {
        int steps = 0;
        using var host = HostFixture.WithScene(scene =>
            scene.CreateGameObject("a").AddComponent<Recorder>().OnFixedUpdate = _ => steps++);
        var time = host.Runtime.Time;
        Assert.Equal(1, time.FrameCount);
        // Both clocks are read after the first frame, so the checks below compare growth: none for
        // scaled time, 100 × 0.02 = 2 s for real time.
        double elapsed = time.Elapsed, realElapsed = time.UnscaledElapsed;
        steps = 0;

        time.TimeScale = 0f;
        host.RunFrames(100);

        Assert.Equal(0, steps);
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(0.02f, time.UnscaledDeltaTime);
        Assert.Equal(elapsed, time.Elapsed);
        Assert.Equal(realElapsed + 2.0, time.UnscaledElapsed, 1e-9);
        Assert.Equal(101, time.FrameCount);

        // The pause gathered nothing: back at full speed there is no burst of catch-up steps.
        time.TimeScale = 1f;
        host.Frame();
        Assert.Equal(1, steps);
    }

    [Fact]
    public void DeltaTime_is_the_fixed_step_inside_FixedUpdate_and_the_scaled_frame_in_Update()
    {
        var seen = new List<string>();
        using var host = HostFixture.WithScene(scene =>
        {
            var recorder = scene.CreateGameObject("a").AddComponent<Recorder>();
            recorder.OnFixedUpdate = r => seen.Add($"fixed {r.Runtime.Time.DeltaTime:0.####} {r.Runtime.Time.InFixedStep}");
            recorder.OnUpdate = r => seen.Add($"update {r.Runtime.Time.DeltaTime:0.####} {r.Runtime.Time.UnscaledDeltaTime:0.####} {r.Runtime.Time.InFixedStep}");
        });
        host.Runtime.Time.TimeScale = 2f;
        // Removes what the loading frame recorded at normal speed.
        seen.Clear();

        // 0.025 s at scale 2 is 0.05 s of scaled time: two fixed steps of 0.02 s, with 0.01 s left
        // over for later frames.
        host.Frame(0.025);

        Assert.Equal(["fixed 0.02 True", "fixed 0.02 True", "update 0.05 0.025 False"], seen);
    }

    /// <summary>
    /// The maximum is a third of a second. Negative and non-finite lengths count as zero, so
    /// infinity is not cut to the maximum as 5.0 is.
    /// </summary>
    [Theory]
    [InlineData(5.0, 1.0 / 3.0)]
    [InlineData(0.25, 0.25)]
    [InlineData(-1.0, 0.0)]
    [InlineData(double.NaN, 0.0)]
    [InlineData(double.PositiveInfinity, 0.0)]
    public void A_frame_counts_as_at_most_the_maximum_delta_and_never_less_than_nothing(double realSeconds, double counted)
    {
        using var host = HostFixture.WithComponent<Idle>(out _);
        var time = host.Runtime.Time;
        double elapsed = time.Elapsed;

        host.Frame(realSeconds);

        Assert.Equal(counted, time.DeltaTime, 1e-6);
        Assert.Equal(counted, time.UnscaledDeltaTime, 1e-6);
        Assert.Equal(elapsed + counted, time.Elapsed, 1e-6);
    }

    [Fact]
    public void A_stall_runs_only_the_fixed_steps_of_the_maximum_delta()
    {
        int steps = 0;
        using var host = HostFixture.WithScene(scene =>
            scene.CreateGameObject("a").AddComponent<Recorder>().OnFixedUpdate = _ => steps++);
        steps = 0;

        // Uncapped, five seconds would run 250 steps. Capped, 1/3 s divided by 0.02 s gives 16.67.
        host.Frame(5.0);

        // A third of a second: sixteen whole steps, the rest carried over.
        Assert.Equal(16, steps);
    }
}
