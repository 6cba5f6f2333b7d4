using Spraywake.Engine.Audio;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Input;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Game.Race;

// The race scene and its bindings know the craft's component by this name.
#pragma warning disable CS8981
/// <summary>
/// The player's craft: turns the held HUD buttons into pushes on its body, launches it from ramps
/// and the jump button, runs the two power-up gauges, applies the power-ups it drives through and
/// decides the race at the finish line or on a crash.
/// </summary>
public class player : Component
#pragma warning restore CS8981
{
    /// <summary>Held, it lifts the craft every frame.</summary>
    public const Key RiseKey = Key.Space;

    private static readonly WaitForSeconds StarTime = new(0.7f);
    private static readonly WaitForSeconds SpeedUpTime = new(9f);
    private static readonly WaitForSeconds ReverseControlTime = new(18f);

    public GamePlayScript gamePlayScript = null!;
    public GameOverScript gameOverScript = null!;
    public PathFollower PathFollowerScript = null!;
    public bool left;
    public bool right;
    public bool reverseleft;
    public bool reverseright;
    public bool Health_Bar;
    public bool Speed_Health_Bar;
    public GameObject Reverse_Control_Bar = null!;
    public GameObject Speed_Control_Bar = null!;
    public GameObject? jeep;
    public Image HealthBar = null!;
    public Image SpeedHealthBar = null!;
    public GameObject reverseleft_button = null!;
    public GameObject reverseright_button = null!;
    public AudioSource PowerUp_AudioSource = null!;
    public AudioSource Star_AudioSource = null!;
    public GameObject? Gp_Track;
    public Animator StarAnim = null!;
    public GameObject Star = null!;
    public Rigidbody rb = null!;
    public float speed;
    public float maxHealth;
    public float SpeedmaxHealth;
    public float health;
    public float Speedhealth;
    public int i;
    public int j;

    // Made once: a pickup starts one of these again rather than a new routine, so racing allocates nothing.
    private TimedRoutine _starOff = null!;
    private TimedRoutine _speedUpOff = null!;
    private TimedRoutine _reverseControlOff = null!;

    public void Left() => left = true;

    public void Leftoff() => left = false;

    public void Right() => right = true;

    public void Rightoff() => right = false;

    public void reverseLeft() => reverseleft = true;

    public void reverseLeftoff() => reverseleft = false;

    public void reverseRight() => reverseright = true;

    public void reverseRightoff() => reverseright = false;

    /// <summary>The jump button: one launch per press.</summary>
    public void Jump() => rb.Velocity += 280f * transform.Up;

    protected override void Awake()
    {
        maxHealth = 100f;
        SpeedmaxHealth = 100f;
        // A line of coins keeps several star routines waiting at once.
        _starOff = new TimedRoutine(this, StarTime, Star_Off, runs: 4);
        _speedUpOff = new TimedRoutine(this, SpeedUpTime, SpeedUp_Off);
        _reverseControlOff = new TimedRoutine(this, ReverseControlTime, Reverse_Control_Off);
    }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        // The coin sparkle is built shown so that it has woken before the first coin asks for it.
        Star.SetActive(false);
        health = maxHealth;
        Speedhealth = SpeedmaxHealth;
    }

    protected override void Update()
    {
        // Pushes and drains go by rendered frames; a paused race must neither build up speed nor empty its gauges.
        if (Runtime.Time.TimeScale == 0f)
            return;
        var forward = transform.Forward;
        if (left)
            rb.Velocity += speed * forward;
        if (right)
            rb.Velocity += speed * -forward;
        if (reverseleft)
            rb.Velocity += speed * -forward;
        if (reverseright)
            rb.Velocity += speed * forward;
        if (Runtime.Input.GetKey(RiseKey))
            rb.Velocity += 35f * transform.Up;
        if (Health_Bar)
            health -= 0.25f;
        if (Speed_Health_Bar)
            Speedhealth -= 0.25f;
        SpeedHealthBar.FillAmount = Speedhealth / SpeedmaxHealth;
        HealthBar.FillAmount = health / maxHealth;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Finish))
            Finish();
        if (other.CompareTag(Tags.Jump))
            rb.Velocity += 200f * transform.Up;
        if (other.CompareTag(Tags.Coin))
        {
            Star_AudioSource.Play();
            Star.SetActive(true);
            StarAnim.Enabled = true;
            _starOff.Start();
        }
        if (other.CompareTag(Tags.Checkpoint))
            PowerUp_AudioSource.Play();
        if (other.CompareTag(Tags.SpeedUp))
        {
            PathFollowerScript.ChangeSpeed(22f);
            Speed_Health_Bar = true;
            Speed_Control_Bar.SetActive(true);
            _speedUpOff.Start();
        }
        if (other.CompareTag(Tags.ReverseControl))
        {
            reverseleft_button.SetActive(true);
            reverseright_button.SetActive(true);
            Reverse_Control_Bar.SetActive(true);
            Health_Bar = true;
            _reverseControlOff.Start();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Tags.Death) || GameConstants.isGameOver)
            return;
        gameOverScript.LevelFailed(FailReason.Crash(collision.gameObject));
        PathFollowerScript.Stop();
    }

    private void Finish()
    {
        // A race is decided once: after a crash, a stray, a rival's win or a time-up the finish pays nothing.
        if (GameConstants.isGameOver)
            return;
        int target = LevelConstants.levelCheckPoints[GameConstants.levelNo - 1];
        if (gamePlayScript.CheckPoint_Count < target)
        {
            PathFollowerScript.Stop();
            gameOverScript.LevelFailed(FailReason.TooFewRings(gamePlayScript.CheckPoint_Count, target));
            return;
        }
        PathFollowerScript.Stop();
        GameConstants.levelComplete = true;
        GameConstants.isGameOver = true;
        GameConstants.isGameStarted = false;
        gamePlayScript.Bike_UI.SetActive(false);
        StartCoroutine(gamePlayScript.CallLevelComplete(0.5f));
    }

    // The timed routines' ends, each run once its wait is over.
    private void Star_Off() => Star.SetActive(false);

    private void SpeedUp_Off()
    {
        PathFollowerScript.ChangeSpeed(15f);
        Speed_Health_Bar = false;
        Speed_Control_Bar.SetActive(false);
    }

    private void Reverse_Control_Off()
    {
        reverseleft_button.SetActive(false);
        reverseright_button.SetActive(false);
        reverseright = false;
        reverseleft = false;
        // The gauge keeps draining, hidden: a later reverse pickup starts from what is left.
        Reverse_Control_Bar.SetActive(false);
    }
}
