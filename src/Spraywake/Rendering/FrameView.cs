using System.Numerics;
using EngineCamera = Spraywake.Engine.Rendering.Camera;

namespace Spraywake.Rendering;

/// <summary>Where the frame is seen from: the camera's place, axes and projection, worked out once per frame.</summary>
internal sealed class FrameView
{
    public Frustum Frustum { get; } = new();

    /// <summary>The eye and its axes in the engine's world.</summary>
    public Vector3 Eye { get; private set; }

    public Vector3 Forward { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; private set; }

    public float Aspect { get; private set; }

    public float NearClip { get; private set; }

    public float FarClip { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Set(EngineCamera camera, int width, int height)
    {
        var transform = camera.transform;
        Eye = transform.Position;
        Forward = transform.Forward;
        Right = transform.Right;
        Up = transform.Up;
        FieldOfView = camera.FieldOfView;
        NearClip = camera.NearClip;
        FarClip = camera.FarClip;
        Width = width;
        Height = height;
        Aspect = width / (float)Math.Max(height, 1);

        var view = Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);
        Frustum.Set(view * projection);
    }

    /// <summary>The tangent of half the vertical field of view.</summary>
    public float HalfHeightSlope => MathF.Tan(FieldOfView * MathF.PI / 360f);
}
