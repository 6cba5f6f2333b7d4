/*
 * Fills a scene with a small showpiece on the water, by day or by night. The day and night entry
 * points differ only in the flag they hand to the shared builder, which uses it just for the light
 * and sky; the camera, shapes, buoys, fountain and title are the same in both. Building runs once
 * and leaves components behind: from then on the wave riders move the crate, ball and buoys, and
 * the particle system runs the fountain. Nothing is kept between calls, so each scene gets its own
 * objects, meshes and materials.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.Motion;
using Spraywake.Scenes.Ui;

namespace Spraywake.Scenes.Demo;

/// <summary>
/// What the window shows until the real scenes exist, by day or by night: shapes riding the
/// waves, a row of lamp buoys, a sparkling fountain and a title.
/// </summary>
public static class DemoScene
{
    public const string Name = SceneNames.Demo;
    public const string NightName = SceneNames.DemoNight;

    /// <summary>The fountain's sparkles: pale gold turning pink.</summary>
    public static readonly Color FountainColor = Color.FromHex("#FF5FA8");

    public static void BuildDay(Scene scene) => Build(scene, night: false);

    public static void BuildNight(Scene scene) => Build(scene, night: true);

    public static void Build(Scene scene, bool night)
    {
        SetLook(scene, night);

        var camera = scene.CreateGameObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        // Looks along +Z and slightly down: a drop of 1.6 over 12.5, about 7 degrees.
        camera.Transform.Position = new Vector3(0, 3.2f, -8.5f);
        camera.Transform.LookAt(new Vector3(0, 1.6f, 4));
        camera.AddComponent<Camera>().FieldOfView = 55;

        // The Y of 0 holds only until the rider's first update on water, which sets it to wave
        // height plus lift. Reach is half the scale, 1.2 giving 0.6.
        Ride(AddShape(scene, "Crate", Primitives.Cube(), Palette.Coral, new Vector3(-3, 0, 0), new Vector3(1.2f)), lift: 0.25f, reach: 0.6f);
        Ride(AddShape(scene, "Ball", Primitives.Sphere(), Palette.Sun, new Vector3(0, 0, 2), new Vector3(1.4f)), lift: 0.35f, reach: 0.7f);
        // Gets no rider, so it stands still while the waves pass and its Y of 0.9 is final.
        AddShape(scene, "Post", Primitives.Cylinder(), Palette.Leaf, new Vector3(3, 0.9f, 0), new Vector3(1, 2, 1));

        // Lamp buoys down both sides of a channel, as a course is marked.
        for (int i = 0; i < 4; i++)
        {
            // Even steps go to port at negative X, and each buoy stands farther out and back:
            // (-6.5, 8), (7.5, 15), (-8.5, 22), (9.5, 29) in X and Z.
            bool port = i % 2 == 0;
            AddLampBuoy(scene, $"Lamp Buoy {i + 1}", new Vector3(port ? -6.5f - i : 6.5f + i, 0, 8 + i * 7), port ? Palette.PortLamp : Palette.StarboardLamp);
        }

        AddFountain(scene, new Vector3(1.8f, 0.1f, 7f));
        AddTitle(scene);
    }

    private static void SetLook(Scene scene, bool night)
    {
        // The farthest buoy is about 39 from the camera, just short of where this fog starts.
        scene.Environment.FogStart = 40;
        scene.Environment.FogEnd = 320;
        var light = SceneLook.Apply(scene, night);
        // By night the moon hangs low on the left, its light running over the water toward the
        // camera; by day the sun stands low on the right ahead, so its glint does the same.
        light.transform.EulerAngles = night ? new Vector3(13, 155, 0) : new Vector3(14, 208, 0);
    }

    private static void AddLampBuoy(Scene scene, string name, Vector3 position, Color lamp)
    {
        // The root draws nothing; it carries the rider, so body and lamp bob and tilt as one.
        var buoy = scene.CreateGameObject(name);
        buoy.Transform.Position = position;
        var body = AddShape(scene, "Body", Primitives.Cylinder(), Color.FromHex("#F4F1EA"), Vector3.Zero, new Vector3(0.7f, 0.9f, 0.7f), buoy.Transform);
        body.transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var light = AddShape(scene, "Lamp", Primitives.Sphere(), lamp, Vector3.Zero, new Vector3(0.45f), buoy.Transform);
        light.transform.LocalPosition = new Vector3(0, 0.85f, 0);
        // Changing the material here touches this lamp alone, since AddShape makes a new one per
        // shape; that also makes the null-forgiving mark hold.
        light.Material!.Shader = ShaderKind.Emissive;
        light.Material.Emission = lamp;
        Ride(buoy.AddComponent<WaveRider>(), lift: 0f, reach: 0.4f);
    }

    private static void AddFountain(Scene scene, Vector3 position)
    {
        var fountain = scene.CreateGameObject("Fountain");
        fountain.Transform.Position = position;
        // Its forward axis points up: the particles leave upward.
        fountain.Transform.EulerAngles = new Vector3(-90, 0, 0);
        var particles = fountain.AddComponent<ParticleSystem>();
        // Leaves headroom: 160 a second living 1.6 seconds is 256 at once, or 316 with the burst
        // of 60.
        particles.MaxParticles = 400;
        particles.EmissionRate = 160;
        particles.Burst = 60;
        particles.Lifetime = 1.6f;
        particles.StartSpeed = 6.5f;
        particles.SpreadAngle = 14;
        particles.GravityModifier = 1;
        particles.StartSize = 0.32f;
        particles.EndSizeScale = 0.4f;
        // Ends on the same pink at zero alpha, so sparkles fade out instead of vanishing.
        particles.ColorOverLife = new ColorGradient(Color.FromHex("#FFF1B8"), FountainColor, 0.35f, FountainColor.WithAlpha(0f));
        particles.SimulationSpace = ParticleSpace.World;
    }

    private static void AddTitle(Scene scene)
    {
        var kit = new UiKit(scene, IconLibrary.Shared);
        var canvas = kit.Canvas("Canvas");
        kit.Label(canvas.Transform, "Title", Anchors.Top, new Vector2(0, 40), new Vector2(900, 80), "Spraywake", 64, Color.White);
    }

    private static void Ride(MeshRenderer shape, float lift, float reach) => Ride(shape.gameObject.AddComponent<WaveRider>(), lift, reach);

    /// <summary>
    /// Reach must not be zero, because the rider divides by twice its value to get the slope.
    /// </summary>
    private static void Ride(WaveRider rider, float lift, float reach)
    {
        rider.Lift = lift;
        rider.Reach = reach;
    }

    /// <summary>
    /// Position is relative to the parent, or to the world when there is none.
    /// </summary>
    private static MeshRenderer AddShape(Scene scene, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var shape = scene.CreateGameObject(name, parent);
        shape.Transform.LocalPosition = position;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, ShaderKind.Lit, color);
        return renderer;
    }
}
