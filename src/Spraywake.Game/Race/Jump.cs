using System.Collections;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>A solid ramp: a craft that hits it is offered the jump button for a second.</summary>
public class Jump : Component
{
    private static readonly WaitForSeconds Offered = new(1f);

    public GameObject jumpbutton1 = null!;
    public GameObject jumpbutton2 = null!;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(Tags.Player))
        {
            jumpbutton1.SetActive(true);
            StartCoroutine(jump());
        }
        if (collision.gameObject.CompareTag(Tags.Player2))
        {
            jumpbutton2.SetActive(true);
            StartCoroutine(jump());
        }
    }

    private IEnumerator jump()
    {
        yield return Offered;
        jumpbutton1.SetActive(false);
        jumpbutton2.SetActive(false);
    }
}
