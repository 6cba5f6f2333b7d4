using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// Stops the models dropping in on the showcase at the stand's top. The drop runs a whole number of
/// frames, so without a floor the models would come to rest a little above or inside the stand.
/// </summary>
public sealed class StandLanding : Component
{
    /// <summary>The object's world height when it stands on the stand.</summary>
    public float Floor { get; set; }

    protected override void LateUpdate()
    {
        var position = transform.Position;
        if (position.Y < Floor)
            transform.Position = position with { Y = Floor };
    }
}
