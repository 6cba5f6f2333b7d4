using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The race camera: it chases one view anchor per level, each riding on the craft behind and above
/// the rider; a course with jumps puts its anchor higher and farther back, so the flight and the
/// landing stay in view.
/// </summary>
internal static class RaceCamera
{
    /// <summary>Share of the gap per second the camera closes: a short, smooth lag.</summary>
    public const float TransitionSpeed = 6f;

    /// <summary>Past the fog everything is hidden anyway; not drawing it keeps the frame cheap.</summary>
    public const float FarClip = 360f;

    /// <summary>The camera of the race of <paramref name="level"/>, with every level's anchor from its course (1-based).</summary>
    public static CameraViewGamepLay2 Build(Scene scene, ArtCache art, Transform views, int level, Func<int, CourseLayout> courses)
    {
        var anchors = new Transform[LevelConstants.LevelCount];
        for (int i = 0; i < anchors.Length; i++)
        {
            var (position, pitch) = Anchor(courses(i + 1).Course.Camera);
            anchors[i] = Parts.Node(art, $"View {i + 1}", views, position, new Vector3(pitch, 0f, 0f)).Transform;
        }

        var obj = scene.CreateGameObject(RaceObjects.Camera);
        obj.Tag = Tags.MainCamera;
        var camera = obj.AddComponent<Camera>();
        camera.FarClip = FarClip;
        // It starts where it will settle, so the first frame already frames the craft.
        var start = anchors[level - 1];
        obj.Transform.Position = start.Position;
        obj.Transform.Rotation = start.Rotation;
        var chase = obj.AddComponent<CameraViewGamepLay2>();
        chase.target = anchors;
        chase.transitionSpeed = TransitionSpeed;
        chase.Camera = camera;
        return chase;
    }

    /// <summary>The anchor's place behind the craft (in the frame facing the course) and its downward tilt in degrees.</summary>
    public static (Vector3 Position, float Pitch) Anchor(CourseCamera kind) => kind switch
    {
        CourseCamera.HighChase => (new Vector3(0f, 4.8f, -11f), 16f),
        _ => (new Vector3(0f, 3.5f, -8.5f), 13f),
    };
}
