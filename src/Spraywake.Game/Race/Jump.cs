using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>A solid ramp: a craft that hits it is offered the jump button for a second.</summary>
public class Jump : Component
{
    /// <summary>
    /// Shared by all ramps, since the wait holds only its length.
    /// </summary>
    private static readonly WaitForSeconds Offered = new(1f);

    public GameObject jumpbutton1 = null!;
    public GameObject jumpbutton2 = null!;

    // Made once: each hit starts it again rather than a new routine.
    private TimedRoutine _jump = null!;

    protected override void Awake() => _jump = new TimedRoutine(this, Offered, jump);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.Player))
        {
            jumpbutton1.SetActive(true);
            _jump.Start();
        }
        if (collision.gameObject.CompareTag(Tags.Player2))
        {
            jumpbutton2.SetActive(true);
            _jump.Start();
        }
    }

    private void jump()
    {
        jumpbutton1.SetActive(false);
        jumpbutton2.SetActive(false);
    }
}
