/*
 * Checks a path follower's run from start to finish: choosing the path, moving along it, changing
 * speed, pausing, stopping early, reaching the end and starting over. Race builds two straight
 * courses and a follower that is switched off, and enabling it starts a run at once through
 * OnRunStarting. Speed is 10 unless a test changes it, so expected positions are the course's
 * start plus speed times seconds.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Tests.Paths;

public class PathFollowerTests
{
    /// <summary>Takes its path at the start of each run from a list, as a race picks the level's course.</summary>
    private sealed class CourseFollower : PathFollower
    {
        public List<WaypointPath> Courses { get; } = [];

        public int Level { get; set; }

        public int Runs { get; private set; }

        /// <summary>
        /// Sets the path before calling the base step, so the chosen course is in place when that
        /// step runs. Level must be a valid index into Courses, or the lookup throws.
        /// </summary>
        protected override void OnRunStarting()
        {
            Runs++;
            Path = Courses[Level];
            base.OnRunStarting();
        }
    }

    /// <summary>Two straight courses of 100 units: one along +X from the origin, one along +Z from (0, 0, 50).</summary>
    private static (HeadlessHost Host, CourseFollower Boat) Race()
    {
        CourseFollower boat = null!;
        var host = HostFixture.WithScene(scene =>
        {
            var east = scene.CreateGameObject("East").AddComponent<WaypointPath>();
            // The middle waypoint splits this course into two stretches of 50, while the other
            // course has a single stretch.
            east.SetPoints([Vector3.Zero, new Vector3(50f, 0f, 0f), new Vector3(100f, 0f, 0f)]);
            var north = scene.CreateGameObject("North").AddComponent<WaypointPath>();
            north.SetPoints([new Vector3(0f, 0f, 50f), new Vector3(0f, 0f, 150f)]);

            boat = scene.CreateGameObject("WayPointCar").AddComponent<CourseFollower>();
            // The list order gives the level numbers: 0 runs east, 1 runs north.
            boat.Courses.AddRange([east, north]);
            boat.Speed = 10f;
            // Left enabled, the follower could start a run before a test has picked its level.
            boat.Enabled = false; // switched on at the start signal
        });
        return (host, boat);
    }

    [Fact]
    public void Enabling_starts_a_run_on_the_path_the_start_step_chose()
    {
        var (host, boat) = Race();
        using var _ = host;
        host.RunFrames(10);
        Assert.Equal(0, boat.Runs);
        Assert.Equal(Vector3.Zero, boat.transform.Position);

        // The level must be set before enabling, since the run reads it at that moment.
        boat.Level = 1;
        boat.Enabled = true;
        Assert.Equal(1, boat.Runs);
        // No frame has run since enabling, so the object is placed on the path's start by the
        // enabling itself.
        Assert.Equal(new Vector3(0f, 0f, 50f), boat.transform.Position);

        host.RunSeconds(1);
        // One second at 10 from a start of z = 50 gives 60.
        Assert.Equal(60f, boat.transform.Position.Z, 2);
        Assert.True(Vector3.Distance(Vector3.UnitZ, boat.transform.Forward) < 1e-3f);
    }

    [Fact]
    public void A_speed_change_takes_over_the_run_in_progress_and_a_pause_holds_it()
    {
        var (host, boat) = Race();
        using var _ = host;
        boat.Enabled = true;
        host.RunSeconds(1);
        Assert.Equal(10f, boat.Distance, 2);

        boat.ChangeSpeed(22f);
        host.RunSeconds(1);
        // The distance already covered stays and the new speed counts from there: 10 + 22 = 32. A
        // restarted run would show 22.
        Assert.Equal(32f, boat.Distance, 2);
        Assert.Equal(32f, boat.transform.Position.X, 2);
        Assert.True(Vector3.Distance(Vector3.UnitX, boat.transform.Forward) < 1e-3f);

        // With the time scale at zero frames still run, but no game time passes, so the distance
        // holds.
        host.Runtime.Time.TimeScale = 0f;
        host.RunSeconds(1);
        Assert.Equal(32f, boat.Distance, 2);
    }

    [Fact]
    public void Stop_ends_the_run_where_the_object_stands()
    {
        var (host, boat) = Race();
        using var _ = host;
        boat.Enabled = true;
        host.RunSeconds(1.5);
        // After 1.5 seconds at 10 the boat stands at x = 15, far from the end, so the run is over
        // without ReachedEnd being set.
        boat.Stop();
        var stopped = boat.transform.Position;
        host.RunSeconds(2);

        Assert.False(boat.IsRunning);
        Assert.False(boat.ReachedEnd);
        Assert.Equal(stopped, boat.transform.Position);
        Assert.Equal(15f, stopped.X, 2);
    }

    [Fact]
    public void An_open_path_ends_the_run_at_its_far_end_once_and_re_enabling_starts_over()
    {
        var (host, boat) = Race();
        using var _ = host;
        int ends = 0;
        // Subscribed before the run starts, so a repeated event would be counted too.
        boat.EndReached += _ => ends++;
        boat.Speed = 40f;
        boat.Enabled = true;
        // At 40 the 100 units take 2.5 seconds. The remaining half second would overshoot to 120
        // if the end did not hold the object, or raise the event again if the run went on.
        host.RunSeconds(3);

        Assert.Equal(1, ends);
        Assert.True(boat.ReachedEnd);
        Assert.False(boat.IsRunning);
        Assert.Equal(new Vector3(100f, 0f, 0f), boat.transform.Position);

        // Switching off and on again begins a fresh run, which clears ReachedEnd and puts the
        // object back at the start.
        boat.Enabled = false;
        boat.Enabled = true;
        Assert.Equal(2, boat.Runs);
        Assert.False(boat.ReachedEnd);
        Assert.Equal(Vector3.Zero, boat.transform.Position);
    }

    [Fact]
    public void A_lane_offset_keeps_to_the_right_of_the_line()
    {
        var (host, boat) = Race();
        using var _ = host;
        // The offset shifts the object sideways without changing its progress: z is still 50 + 10
        // = 60.
        boat.LateralOffset = 3f;
        boat.Level = 1;
        boat.Enabled = true;
        host.RunSeconds(1);
        // Heading +Z, right is +X.
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 60f), boat.transform.Position) < 1e-3f);
    }
}
