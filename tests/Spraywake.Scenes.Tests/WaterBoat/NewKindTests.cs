/*
 * Defines a course object kind inside the test and follows it from a CourseBuilder through the
 * layout, the preview picture and the built scene to the autopilot's ride. Course makes the same
 * short course with or without the drum, MarkPixels finds the drum's mark by its colour, and Horn
 * counts the craft's entries into the volume.
 */
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;
using static Spraywake.Scenes.Courses.Legs;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// A kind of course object that only this file knows, a horn drum to ride through, goes onto a
/// course as one record and its component: the race builds it with its volume, tag and component,
/// the level picture marks it, and the autopilot rides through it.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class NewKindTests
{
    private const string HornTag = "horn";

    /// <summary>
    /// Pure magenta, which MarkPixels relies on: the course drawn without the drum must contain no
    /// such pixel.
    /// </summary>
    private static readonly Color HornColor = new(1f, 0f, 1f);

    /// <summary>Counts the craft riding through its drum.</summary>
    public sealed class Horn : Component
    {
        public int Sounded { get; private set; }

        /// <summary>
        /// Runs on entering the volume, not on each frame inside it, so one pass counts once.
        /// </summary>
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag(Tags.Player))
                Sounded++;
        }
    }

    private static readonly CourseObjectKind HornDrum = new("HornDrum")
    {
        Footprint = new(1.5f),
        Aim = RiderAim.Take,
        Mark = (pen, o) => pen.Dot(o, 3f, HornColor),
        Model = site =>
        {
            var drum = HazardModels.Barrel(site.Art, site.Course);
            // The index starts at 0, so the first drum is "Horn Drum 1", the name the test looks
            // up.
            drum.Name = $"Horn Drum {site.Placed.Index + 1}";
            drum.Transform.Position = site.Placed.Position;
            return drum;
        },
        Volume = (_, drum) =>
        {
            var box = drum.AddComponent<BoxCollider>();
            box.Size = new(3f, 4f, 3f);
            box.IsTrigger = true;
            // Returning the drum itself makes it the volume, so the tag, the collider and Horn all
            // sit on one object, where the test looks for them.
            return drum;
        },
        Tag = HornTag,
        Wire = (_, volume, _) => volume.AddComponent<Horn>(),
    };

    private static CourseLayout Course(bool withHorn)
    {
        var course = new CourseBuilder(1, ShoreTheme.Lagoon, S(700)).Gap(40).Rings(50, 0, 2);
        if (withHorn)
            course.Put(HornDrum, 3f);
        return new CourseLayout(course.Rings(50, 0, -2).Coins(6, 0).Build());
    }

    [Fact]
    public void A_kind_defined_by_itself_is_built_on_the_course_marked_in_the_preview_and_ridden_by_the_autopilot()
    {
        var layout = Course(withHorn: true);
        var placed = Assert.Single(layout.OfKind(HornDrum));
        // With the aim set to Take, the racing line passes through the drum's own offset of 3.
        Assert.Equal(3f, layout.IdealOffset(placed.Distance), 0.01f);

        Assert.Equal(0, MarkPixels(Course(withHorn: false)));
        Assert.InRange(MarkPixels(layout), 4, int.MaxValue);

        // The game's state is static, so what an earlier test left is cleared before the race is
        // chosen.
        GameConstants.RestoreProgramStart();
        GameSetup.ChooseRace(1, 1, 1);
        var (host, pilot) = Race.Piloted(null);
        GameSetup.Install(host.Runtime);
        // Registered after Install and before the load, so the scene's usual name now builds this
        // layout for level 1; other levels still come from the catalogue.
        host.Runtime.Scenes.Register(WaterBoatScene.Name,
            scene => WaterBoatScene.Build(scene, 1, level => level == 1 ? layout : new CourseLayout(CourseCatalog.ForLevel(level)), practiceClock: null));
        host.LoadScene(WaterBoatScene.Name);
        // This Race takes its own Layout from the catalogue, so the checks below use the local
        // layout and the autopilot's.
        using var race = new Race(host, pilot);

        var drum = race.Object("Horn Drum 1");
        Assert.Equal(HornTag, drum.Tag);
        Assert.True(drum.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(placed.Position, drum.Transform.Position);
        var horn = drum.GetComponent<Horn>()!;

        race.ToGo();
        race.Drive(maxSeconds: 20);

        Assert.Same(layout, race.Pilot.Steering!.Layout);
        Assert.Equal(1, horn.Sounded);
    }

    private static int MarkPixels(CourseLayout layout)
    {
        var picture = CoursePreview.Draw(layout, 320, 200);
        int count = 0;
        // The tight limits count only nearly pure mark colour; pixels blended with the background
        // at the dot's edge are left out.
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y) is { R: > 0.95f, G: < 0.05f, B: > 0.95f })
                    count++;
        return count;
    }
}
