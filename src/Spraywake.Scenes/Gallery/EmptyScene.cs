using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// A scene with nothing in it, not even a camera: the window only clears. Frame times of other
/// scenes are measured against it, so what the window itself costs is taken out.
/// </summary>
public static class EmptyScene
{
    public const string Name = SceneNames.Empty;

    public static void Build(Scene scene)
    {
    }
}
