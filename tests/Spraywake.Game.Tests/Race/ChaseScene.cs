using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

/// <summary>
/// A camera on its own object at the origin, facing along +Z with a field of view of 70, chasing
/// one of four view anchors, either by index or by level. Frames are exactly one physics tick long.
/// </summary>
internal sealed class ChaseScene : IDisposable
{
    public const int AnchorCount = 4;

    public ChaseScene(bool perLevel, float transitionSpeed, int level = 1, Vector3? cameraAngles = null)
    {
        GameConstants.RestoreProgramStart();
        GameConstants.levelNo = level;
        Host.Runtime.Scenes.Register("Chase", scene =>
        {
            Anchors = [.. Enumerable.Range(0, AnchorCount).Select(i =>
            {
                var anchor = scene.CreateGameObject($"View{i + 1}").Transform;
                anchor.Position = new Vector3(10f, 20f, -30f) * (i + 1);
                anchor.EulerAngles = new Vector3(20f, 40f, 10f) + new Vector3(0f, 5f * i, 0f);
                return anchor;
            })];
            var rig = scene.CreateGameObject("RaceCamera");
            rig.Transform.EulerAngles = cameraAngles ?? Vector3.Zero;
            Lens = rig.AddComponent<Camera>();
            Lens.FieldOfView = 70f;
            if (perLevel)
                rig.AddComponent<CameraViewGamepLay2>().target = Anchors;
            else
                rig.AddComponent<CameraViewGamepLay>().views = Anchors;
            Chase = rig.GetComponent<ChaseCamera>()!;
            Chase.transitionSpeed = transitionSpeed;
            Chase.Camera = Lens;
        });
        // A frame of no length builds the scene and starts the camera without a tick.
        Host.FrameSeconds = 0;
        Host.LoadScene("Chase");
        Host.FrameSeconds = Host.Runtime.Time.FixedDeltaTime;
    }

    public HeadlessHost Host { get; } = new();

    public Transform[] Anchors { get; private set; } = [];

    public Camera Lens { get; private set; } = null!;

    public ChaseCamera Chase { get; private set; } = null!;

    public Transform Rig => Chase.transform;

    public void Tick(int ticks = 1) => Host.RunFrames(ticks);

    public void Dispose() => Host.Dispose();
}
