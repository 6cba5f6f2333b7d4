using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes;
using Spraywake.Scenes.Art;

namespace Spraywake.Desktop.Tests.Support;

/// <summary>
/// Where a scene's models land in a window of some size: the scene runs on the headless host for
/// as many frames as the screenshot run, and the main camera's view is worked out from it.
/// </summary>
public sealed class SceneView : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _eye;
    private readonly float _tanHalfHeight;
    private readonly float _aspect;

    public SceneView(string scene, int width, int height, int frames)
    {
        (Width, Height) = (width, height);
        SceneCatalog.RegisterAll(_host.Runtime.Scenes);
        _host.LoadScene(scene);
        _host.RunFrames(frames - 1);
        var camera = _host.Runtime.Scenes.FindObjectOfType<Camera>() ?? throw new InvalidOperationException($"{scene} has no camera.");
        _eye = camera.transform;
        _tanHalfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _aspect = width / (float)height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The window pixel a world point shows at, or null behind the camera.</summary>
    public Vector2? Project(Vector3 world)
    {
        var toPoint = world - _eye.Position;
        float depth = Vector3.Dot(toPoint, _eye.Forward);
        if (depth <= 0.01f)
            return null;
        float x = Vector3.Dot(toPoint, _eye.Right) / (depth * _tanHalfHeight * _aspect);
        float y = Vector3.Dot(toPoint, _eye.Up) / (depth * _tanHalfHeight);
        return new Vector2((1 + x) * Width / 2, (1 - y) * Height / 2);
    }

    /// <summary>The screen row of the horizon straight ahead.</summary>
    public float HorizonY
    {
        get
        {
            var ahead = Vector3.Normalize(_eye.Forward with { Y = 0 });
            return Project(_eye.Position with { Y = 0 } + ahead * 5000)!.Value.Y;
        }
    }

    /// <summary>The rectangle of the window an object and its children cover, clipped to the window.</summary>
    /// <param name="path">A root object's name, then child names, split by '/'.</param>
    public PixelBox Box(string path)
    {
        var (min, max) = ModelBounds.Of(Find(path));
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var point = Project(new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z));
            if (point is not { } p)
                continue;
            (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
        }
        return new PixelBox((int)Math.Clamp(left, 0, Width), (int)Math.Clamp(top, 0, Height),
            (int)Math.Clamp(MathF.Ceiling(right), 0, Width), (int)Math.Clamp(MathF.Ceiling(bottom), 0, Height));
    }

    /// <summary>The boxes of every root object that draws something.</summary>
    public IEnumerable<PixelBox> ModelBoxes() =>
        _host.Runtime.Scenes.ActiveScene.RootObjects.Where(root => root.GetComponentsInChildren<MeshRenderer>().Count > 0).Select(root => Box(root.Name));

    public GameObject Find(string path)
    {
        var names = path.Split('/');
        var root = _host.Runtime.Scenes.ActiveScene.RootObjects.FirstOrDefault(r => r.Name == names[0]);
        var found = names.Length == 1 ? root?.Transform : root?.Transform.Find(string.Join('/', names[1..]));
        return found?.gameObject ?? throw new KeyNotFoundException($"The scene has no '{path}'.");
    }

    public void Dispose() => _host.Dispose();
}
