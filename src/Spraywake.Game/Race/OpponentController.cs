using Spraywake.Engine.Animation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Game.Race;

/// <summary>A rival craft: reaching the finish while the race is still open loses the level for the player.</summary>
public class OpponentController : Component
{
    public GamePlayScript gamePlayScript = null!;
    public GameOverScript gameOverScript = null!;
    public PlayerBike? playerbike;
    public PlayerBike? playerbike1;
    public PlayerBike? playerbike2;
    public PlayerBike? playerbike3;
    public Animator? anim;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Finish) || GameConstants.levelComplete || GameConstants.isGameOver)
            return;
        gamePlayScript.levelFailCount++;
        gamePlayScript.Bike_UI.SetActive(false);
        // The result screen marks the race decided, so a later rival changes nothing.
        gameOverScript.LevelFailed(FailReason.RivalFirst);
    }
}
