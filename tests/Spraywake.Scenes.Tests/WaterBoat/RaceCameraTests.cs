/*
 * Checks which anchor the race camera follows and where that anchor sits. One test starts a race
 * and lets it run, then looks at the live camera; the other reads the anchors' local positions
 * straight after loading, with no frame run in between. Level links the second test to the course
 * catalog by turning a camera kind into a level number.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Game.Race;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>The race camera: the level's own anchor riding on the craft, higher and farther back where the course has jumps.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceCameraTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_camera_chases_the_levels_anchor_on_the_craft_with_a_field_of_view_of_50(int level)
    {
        using var race = new Race(level);
        var chase = race.Runtime.Scenes.FindObjectOfType<CameraViewGamepLay2>()!;
        // Levels count from 1 and the array from 0, so level 4 uses target[3].
        var anchor = chase.target[level - 1];
        race.ToGo();
        race.Host.RunSeconds(4);

        Assert.Same(anchor, chase.views);
        Assert.Equal(50f, chase.Camera.FieldOfView);
        Assert.Equal(RaceObjects.Views, anchor.Parent!.gameObject.Name);
        Assert.Same(race.Controller.Player.Transform, anchor.Parent.Parent);
        // It lags the moving anchor a little and never loses the craft.
        Assert.InRange(Vector3.Distance(chase.transform.Position, anchor.Position), 0f, 4f);
    }

    [Fact]
    public void A_course_with_jumps_puts_the_anchor_higher_and_farther_back()
    {
        using var race = new Race(1);
        var chase = race.Runtime.Scenes.FindObjectOfType<CameraViewGamepLay2>()!;
        // One loaded race serves both lookups, because target is indexed by level whichever level
        // was loaded.
        int jumps = Level(CourseCamera.HighChase), flat = Level(CourseCamera.Chase);

        var high = chase.target[jumps - 1].LocalPosition;
        var low = chase.target[flat - 1].LocalPosition;

        Assert.True(high.Y > low.Y + 1f && high.Z < low.Z - 1f, $"The jump course's anchor at {high} is not above and behind {low}.");
    }

    /// <summary>
    /// First throws when no level from 1 to 20 has the camera, so a catalog without one fails the
    /// test.
    /// </summary>
    private static int Level(CourseCamera camera) =>
        Enumerable.Range(1, 20).First(level => CourseCatalog.ForLevel(level).Camera == camera);
}
