using System.Collections;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Game.Race;

/// <summary>
/// A racer that runs straight ahead on its own from "GO". It counts the checkpoints it passes,
/// is put back on the last one 3 s after a fall, and at the finish wins or loses by how many
/// rivals are already home.
/// </summary>
public class PlayerBike : Component
{
    // Yielded again and again; a wait holds no state of its own.
    private static readonly WaitForSeconds RespawnDelay = new(3f);
    private static readonly WaitForSeconds CeremonyDelay = new(4f);

    public GamePlayScript gamePlayScript = null!;
    public GameOverScript gameOverScript = null!;
    public Animator anim = null!;
    public float speed;
    public Rigidbody? rb;
    public bool left;
    public bool right;
    public bool run;
    public bool once = true;

    /// <summary>Takes up the start signal once; while running, keeps the run animation asked for.</summary>
    public void Run()
    {
        if (gamePlayScript.getReady_text.Content != "GO")
            return;
        if (once)
        {
            run = true;
            once = false;
        }
        // Only while running: a fallen or finished racer keeps the pose it was given.
        if (run)
            anim.SetBool("SlowRun", true);
    }

    protected override void Start() => anim = GetComponent<Animator>()!;

    protected override void Update()
    {
        if (run)
            transform.Position += transform.Forward * (speed * Runtime.Time.DeltaTime);
        Run();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Finish))
            Finish();
        else if (other.CompareTag(Tags.Checkpoint))
        {
            gamePlayScript.spawnpoints++;
            // Off for everybody: this ring will not count again.
            other.GetComponent<BoxCollider>()!.Enabled = false;
        }
        else if (other.CompareTag(Tags.Death))
        {
            run = false;
            anim.SetBool("Fell", true);
            anim.SetBool("SlowRun", false);
            StartCoroutine(spawn());
        }
    }

    private void Finish()
    {
        if (GameConstants.isGameOver)
            return;
        int homeBefore = gamePlayScript.levelFailCount;
        if (homeBefore is 1 or 2)
        {
            anim.SetBool("Defeat", true);
            run = false;
            gameOverScript.LevelFailed(FailReason.RivalFirst);
        }
        else if (homeBefore == 0)
        {
            GameConstants.levelComplete = true;
            GameConstants.isGameOver = true;
            GameConstants.isGameStarted = false;
            gamePlayScript.Bike_UI.SetActive(false);
            run = false;
            anim.SetBool("Victory", true);
            StartCoroutine(Ceremony());
        }
    }

    private IEnumerator spawn()
    {
        yield return RespawnDelay;
        var vehicle = gamePlayScript.bike[GameConstants.carNo - 1].Transform;
        var point = RespawnPoint();
        vehicle.Position = point.Position;
        vehicle.Rotation = point.Rotation;
        run = true;
        anim.SetBool("Fell", false);
        anim.SetBool("SlowRun", true);
    }

    private IEnumerator Ceremony()
    {
        yield return CeremonyDelay;
        anim.SetBool("CeremonyVictory", true);
    }

    /// <summary>
    /// The respawn point of the last checkpoint passed; the last point of the level when more
    /// were passed than it has, and the level's start before the first.
    /// </summary>
    private Transform RespawnPoint()
    {
        int level = GameConstants.levelNo - 1;
        var points = gamePlayScript.checkpoints[level].spawnPoints;
        int passed = Math.Min(gamePlayScript.spawnpoints, points.Length);
        return passed >= 1 ? points[passed - 1].Transform : gamePlayScript.LevelSpawnPoint[level].Transform;
    }
}
