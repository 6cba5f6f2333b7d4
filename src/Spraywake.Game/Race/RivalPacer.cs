using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>
/// Sets a rival's target going at "GO": the path follower on this object (off when the scene
/// loads, with the rival's own speed and lane) starts its run down the course then.
/// </summary>
public class RivalPacer : Component
{
    public GamePlayScript gameplay = null!;

    private PathFollower _follower = null!;

    protected override void Start() => _follower = GetComponent<PathFollower>()!;

    // After the routines, so the target leaves in the frame that shows "GO", as the pace boat does.
    protected override void LateUpdate()
    {
        if (gameplay.getReady_text.Content != "GO")
            return;
        _follower.Enabled = true;
        Enabled = false;
    }
}
