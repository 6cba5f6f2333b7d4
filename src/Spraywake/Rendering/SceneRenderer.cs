using System.Numerics;
using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.Rendering;
using Mesh = Spraywake.Engine.Rendering.Mesh;

namespace Spraywake.Rendering;

/// <summary>
/// Draws the 3D scene through one view: the sea and other water, opaque surfaces (the copies of
/// a mesh together), see-through surfaces from far to near, then particles and lamp glows.
/// Whatever lies outside the view or past the fog is skipped, and far meshes are drawn by their
/// coarse stand-ins. Walks the runtime's registries, so a frame allocates nothing.
/// </summary>
internal sealed class SceneRenderer(MeshCache meshes, LitShader lit, OpaqueBatches opaque, WaterShader water, WaterGrid sea, BillboardRenderer billboards)
{
    // Waves for water surfaces in a scene that has no sea of its own.
    private readonly WaterSurface _stillSea = new();
    private readonly List<MeshRenderer> _waterMeshes = [];
    private readonly List<(float Distance, MeshRenderer Renderer, Mesh Mesh)> _translucent = [];

    public void Draw(Runtime runtime, FrameView view, FrameLighting lighting, SceneEnvironment environment, FrameCounts counts)
    {
        lit.BeginFrame(lighting);
        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = RaylibSpace.Point(view.Eye),
            Target = RaylibSpace.Point(view.Eye + view.Forward),
            Up = RaylibSpace.Point(view.Up),
            FovY = view.FieldOfView,
            Projection = CameraProjection.Perspective,
        });

        foreach (var renderer in runtime.Rendering.MeshRenderers)
        {
            if (renderer.Mesh is null || renderer.Material is not { } material)
                continue;
            if (!InView(view, renderer, out var centre, out float radius, out float scale))
            {
                counts.Skip();
                continue;
            }
            float distance = Vector3.Distance(view.Eye, centre);
            if (FogCull.Hides(environment, material.Shader, distance, radius))
            {
                counts.Skip();
                continue;
            }
            var mesh = renderer.Mesh.AtDistance(distance / scale);
            if (material.Shader == ShaderKind.Water)
                _waterMeshes.Add(renderer);
            else if (material.Color.A < 1f)
                _translucent.Add((distance, renderer, mesh));
            else
                opaque.Add(mesh, material, renderer.transform.LocalToWorldMatrix);
            // A see-through lamp casts its glow as faintly as it shows.
            if (material.Shader == ShaderKind.Emissive)
                billboards.AddGlow(centre, radius, material.Emission * material.Color.A);
        }

        // The sea first, though meshes will cover a little of it: a software renderer fills its
        // pixels on other threads while this one takes in the meshes, which cost it the most here.
        DrawWater(view, lighting, environment, counts);
        GpuFlush.Now();
        opaque.Draw(meshes, lit, counts);
        GpuFlush.Now();
        DrawTranslucent(counts);
        billboards.Draw(runtime, view, lighting, counts);

        Raylib.EndMode3D();
    }

    private void DrawWater(FrameView view, FrameLighting lighting, SceneEnvironment environment, FrameCounts counts)
    {
        var surface = environment.Water;
        if (surface is null && _waterMeshes.Count == 0)
            return;
        // The sea reaches the fog's end, where it has melted into the horizon.
        float radius = MathF.Min(environment.FogEnabled ? environment.FogEnd * 1.02f : view.FarClip, view.FarClip * 0.95f);
        water.BeginFrame(view, lighting, surface ?? _stillSea);
        if (surface is not null)
        {
            var (shortest, longest) = WaveLengths(surface);
            sea.Prepare(radius, shortest, longest);
            water.SetGrid(sea.Rings);
            sea.Draw(view, water, surface, counts);
        }
        // Other water meshes are shaded as the sea but keep their own shape.
        water.SetGrid(null);
        foreach (var renderer in _waterMeshes)
            DrawMesh(renderer, renderer.Mesh!, water.WithTint(renderer.Material!.Color), counts);
        _waterMeshes.Clear();
    }

    /// <summary>
    /// The shortest and the longest wave that move the surface (0 for a still sea): they set how
    /// fine the grid must be near and how far out it must follow the waves.
    /// </summary>
    private static (float Shortest, float Longest) WaveLengths(WaterSurface surface)
    {
        // Indexed, since walking a read-only list allocates an enumerator.
        var waves = surface.Waves;
        float shortest = float.PositiveInfinity, longest = 0f;
        for (int i = 0; i < waves.Count; i++)
            if (waves[i].Amplitude != 0f)
            {
                shortest = MathF.Min(shortest, waves[i].Wavelength);
                longest = MathF.Max(longest, waves[i].Wavelength);
            }
        return (longest > 0f ? shortest : 0f, longest);
    }

    private void DrawTranslucent(FrameCounts counts)
    {
        if (_translucent.Count == 0)
            return;
        _translucent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        // See-through surfaces must not hide each other in the depth buffer.
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer, mesh) in _translucent)
            DrawLit(renderer, mesh, counts);
        Rlgl.EnableDepthMask();
        _translucent.Clear();
    }

    /// <summary>The renderer's bounding sphere in the world and its largest scale; the sphere tested against the view.</summary>
    private static bool InView(FrameView view, MeshRenderer renderer, out Vector3 centre, out float radius, out float scale)
    {
        var mesh = renderer.Mesh!;
        var world = renderer.transform.LocalToWorldMatrix;
        centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        // Rows of a row-vector matrix are the object's axes: the longest is its largest scale.
        scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        return view.Frustum.Intersects(centre, radius);
    }

    private void DrawLit(MeshRenderer renderer, Mesh mesh, FrameCounts counts) => DrawMesh(renderer, mesh, lit.ForSurface(renderer.Material!), counts);

    /// <summary>Draws <paramref name="mesh"/>, the renderer's own or its stand-in, at the renderer's place.</summary>
    private void DrawMesh(MeshRenderer renderer, Mesh mesh, Raylib_cs.Material material, FrameCounts counts)
    {
        if (!meshes.TryGet(mesh, out var gpu))
            return;
        Raylib.DrawMesh(gpu, material, RaylibSpace.Model(renderer.transform.LocalToWorldMatrix));
        counts.Draw(mesh.TriangleCount);
    }
}
