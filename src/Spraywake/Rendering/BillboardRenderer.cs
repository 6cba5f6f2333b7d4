using System.Numerics;
using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.Rendering;
using Color = Spraywake.Engine.Rendering.Color;

namespace Spraywake.Rendering;

/// <summary>
/// Camera-facing soft round sprites in two batches: every particle of every system blended over the
/// scene, then the glows round lamps added on top. Each batch is one draw call.
/// </summary>
internal sealed class BillboardRenderer : IDisposable
{
    private readonly Shader _sprite = ShaderSource.Load("sprite.vs", "sprite.fs");
    private readonly List<Glow> _glows = [];
    private Vector3 _right, _up, _eye, _forward;
    private Vector2 _fogRange;
    private float _near;
    private FrameCounts _counts = null!;
    private int _pending;

    /// <summary>Asks for a glow round a lamp at <paramref name="centre"/> (engine space) of this radius, drawn with the batch.</summary>
    public void AddGlow(Vector3 centre, float radius, Color color) => _glows.Add(new Glow(centre, radius, color));

    public void Draw(Runtime runtime, FrameView view, FrameLighting lighting, FrameCounts counts)
    {
        _right = RaylibSpace.Point(view.Right);
        _up = RaylibSpace.Point(view.Up);
        _eye = view.Eye;
        _forward = view.Forward;
        _near = view.NearClip;
        _fogRange = lighting.FogRange;
        _counts = counts;

        // Flush what is queued, then draw sprites double-sided and without hiding one another.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        Begin(BlendMode.Alpha);
        foreach (var system in runtime.Rendering.ParticleSystems)
            AddParticles(system);
        End();

        // Glows brighten what is behind them, more under a dark sky.
        Begin(BlendMode.Additive);
        float strength = 0.12f + 0.4f * lighting.Darkness;
        foreach (var glow in _glows)
            AddGlow(glow, strength);
        End();
        _glows.Clear();

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadShader(_sprite);

    private void AddParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.IsEmpty)
            return;
        bool local = system.SimulationSpace == ParticleSpace.Local;
        var toWorld = system.transform.LocalToWorldMatrix;
        foreach (ref readonly var particle in particles)
        {
            var position = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
            Quad(position, particle.Size * 0.5f, particle.Color);
        }
    }

    private void AddGlow(Glow glow, float strength)
    {
        // Drawn nearer the eye at the same apparent size, so the sea and the lamp's own body do
        // not cut it; only things much nearer than the lamp hide it.
        var offset = glow.Centre - _eye;
        float distance = offset.Length();
        if (distance < 1e-3f)
            return;
        float pull = MathF.Max(0.5f, _near * 2f / distance);
        var position = _eye + offset * pull;
        Quad(position, glow.Radius * 3.2f * pull, glow.Color with { A = strength }, fadeAt: distance);
    }

    private void Quad(Vector3 enginePosition, float halfSize, Color color, float? fadeAt = null)
    {
        var offset = enginePosition - _eye;
        if (Vector3.Dot(offset, _forward) < _near)
            return;
        // Far sprites melt into the fog by fading out.
        float distance = fadeAt ?? offset.Length();
        float fog = Math.Clamp((distance - _fogRange.X) / MathF.Max(_fogRange.Y - _fogRange.X, 1e-3f), 0f, 1f);
        var tint = RaylibSpace.Color(color.WithAlpha(color.A * (1f - fog)));
        if (tint.A == 0)
            return;

        // A full batch goes out on its own: one more draw call.
        if (Rlgl.CheckRenderBatchLimit(4))
            Flushed();
        var centre = RaylibSpace.Point(enginePosition);
        var right = _right * halfSize;
        var up = _up * halfSize;
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(centre - right + up, 0f, 0f);
        Corner(centre - right - up, 0f, 1f);
        Corner(centre + right - up, 1f, 1f);
        Corner(centre + right + up, 1f, 0f);
        _pending++;
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private void Begin(BlendMode mode)
    {
        Raylib.BeginBlendMode(mode);
        Raylib.BeginShaderMode(_sprite);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void End()
    {
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Flushed();
    }

    private void Flushed()
    {
        if (_pending > 0)
            _counts.Draw(_pending * 2);
        _pending = 0;
    }

    private readonly record struct Glow(Vector3 Centre, float Radius, Color Color);
}
