using Spraywake.Engine.Scenes;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// A scene with nothing in it, not even a camera: the window only clears. Frame times of other
/// scenes are measured against it, so what the window itself costs is taken out.
/// </summary>
public static class EmptyScene
{
    public const string Name = "Empty";

    public static void Build(Scene scene)
    {
    }
}
