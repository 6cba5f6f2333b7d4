using System.Numerics;
using EngineColor = Spraywake.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Spraywake.Rendering;

/// <summary>
/// From the engine's left-handed world (+Z forward) to raylib's right-handed one: Z is mirrored.
/// Engine matrices are row-vector; raylib wants the transpose.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A model matrix for DrawMesh: the engine's local-to-world, then the mirror.</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(Mirrored(localToWorld));

    /// <summary>The engine's local-to-world, then the mirror, still row-vector: as GLSL reads a matrix column by column.</summary>
    public static Matrix4x4 Mirrored(Matrix4x4 localToWorld) => localToWorld * MirrorZ;

    public static RayColor Color(EngineColor color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    public static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
