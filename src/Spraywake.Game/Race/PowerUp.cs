using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Race;

/// <summary>
/// A pickup that offers a HUD button with a full gauge. Only its mesh stops drawing, so its volume
/// stays live and every further pass refills the gauge.
/// </summary>
public class PowerUp : Component
{
    public MeshRenderer Powerup = null!;
    public GamePlayScript? gameplayscript;
    public GameObject Powerupbutton = null!;
    public PowerUpFillAmount fillamount = null!;
    public SoundManagerScript soundManager_Script = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        Powerup.Enabled = false;
        Powerupbutton.SetActive(true);
        fillamount.loadingfillbar.FillAmount = 1f;
        soundManager_Script.PlayAudioClip("power");
    }
}
