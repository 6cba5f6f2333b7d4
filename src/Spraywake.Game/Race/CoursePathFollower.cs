using Spraywake.Engine.Paths;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>The pace boat's follower: every run takes the session level's course from the race controller.</summary>
public class CoursePathFollower : PathFollower
{
    public const string ControllerObjectName = "GamePlayScript";

    protected override void OnRunStarting()
    {
        var controller = Runtime.Scenes.Find(ControllerObjectName)!.GetComponent<GamePlayScript>()!;
        Path = controller.Path[GameConstants.levelNo - 1];
        base.OnRunStarting();
    }
}
