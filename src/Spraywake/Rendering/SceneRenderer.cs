using System.Numerics;
using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.Rendering;
using EngineCamera = Spraywake.Engine.Rendering.Camera;

namespace Spraywake.Rendering;

/// <summary>
/// Draws the scene's visible mesh renderers through one camera: opaque surfaces first, then
/// see-through ones from far to near, skipping whatever lies outside the view.
/// </summary>
internal sealed class SceneRenderer(MeshCache meshes, LitShader shader)
{
    private readonly Frustum _frustum = new();
    private readonly List<MeshRenderer> _translucent = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _sorted = [];

    public void Draw(Runtime runtime, EngineCamera camera, SceneEnvironment environment, int width, int height)
    {
        var eye = camera.transform.Position;
        float aspect = width / (float)Math.Max(height, 1);
        float fieldOfView = camera.FieldOfView * MathF.PI / 180f;
        var view = Matrix4x4.CreateLookToLeftHanded(eye, camera.transform.Forward, camera.transform.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView, aspect, camera.NearClip, camera.FarClip);
        _frustum.Set(view * projection);

        BeginFrame(runtime, eye, environment);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = RaylibSpace.Point(eye),
            Target = RaylibSpace.Point(eye + camera.transform.Forward),
            Up = RaylibSpace.Point(camera.transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        });

        foreach (var renderer in runtime.Scenes.FindObjectsOfType<MeshRenderer>())
        {
            if (!IsInView(renderer))
                continue;
            if (renderer.Material!.Color.A < 1f)
                _translucent.Add(renderer);
            else
                DrawOne(renderer);
        }
        DrawTranslucent(eye);

        Raylib.EndMode3D();
    }

    private void BeginFrame(Runtime runtime, Vector3 eye, SceneEnvironment environment)
    {
        var sunDirection = Vector3.UnitY * -1f;
        var sunColor = Vector3.Zero;
        foreach (var light in runtime.Scenes.FindObjectsOfType<Light>())
        {
            if (!light.IsActiveAndEnabled)
                continue;
            sunDirection = RaylibSpace.Point(light.transform.Forward);
            sunColor = RaylibSpace.Rgb(light.Color) * light.Intensity;
            break;
        }
        // Fog that starts beyond any distance is no fog.
        var fogRange = environment.FogEnabled ? new Vector2(environment.FogStart, environment.FogEnd) : new Vector2(1e30f, 2e30f);
        shader.BeginFrame(sunDirection, sunColor, RaylibSpace.Rgb(environment.AmbientColor), RaylibSpace.Point(eye),
            RaylibSpace.Rgb(environment.FogColor), fogRange);
    }

    private bool IsInView(MeshRenderer renderer)
    {
        if (!renderer.IsVisible)
            return false;
        var mesh = renderer.Mesh!;
        var world = renderer.transform.LocalToWorldMatrix;
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        return _frustum.Intersects(centre, radius);
    }

    private void DrawTranslucent(Vector3 eye)
    {
        if (_translucent.Count == 0)
            return;
        foreach (var renderer in _translucent)
            _sorted.Add((Vector3.DistanceSquared(eye, renderer.transform.Position), renderer));
        _sorted.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        // See-through surfaces must not hide each other in the depth buffer.
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer) in _sorted)
            DrawOne(renderer);
        Rlgl.EnableDepthMask();
        _translucent.Clear();
        _sorted.Clear();
    }

    private void DrawOne(MeshRenderer renderer)
    {
        if (!meshes.TryGet(renderer.Mesh!, out var gpu))
            return;
        Raylib.DrawMesh(gpu, shader.ForSurface(renderer.Material!), RaylibSpace.Model(renderer.transform.LocalToWorldMatrix));
    }
}
