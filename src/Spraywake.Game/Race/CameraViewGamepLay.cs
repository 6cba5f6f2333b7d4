using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>A chase camera whose anchor is the entry of <see cref="views"/> at <see cref="index"/>; changing the index glides it over.</summary>
public class CameraViewGamepLay : ChaseCamera
{
    public int index;
    public Transform[] views = [];

    /// <summary>Answers the same call as the per-level camera; here the index alone picks the anchor.</summary>
    public void SetTarget()
    {
    }

    protected override Transform ChosenView => views[index];
}
