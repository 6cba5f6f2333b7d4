using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>A chase camera with one anchor per level in <see cref="target"/>; <see cref="views"/> holds the session level's.</summary>
public class CameraViewGamepLay2 : ChaseCamera
{
    public Transform views = null!;
    public Transform[] target = [];

    public void SetTarget() => views = target[GameConstants.levelNo - 1];

    protected override Transform ChosenView => views;

    protected override void Start()
    {
        SetTarget();
        base.Start();
    }
}
