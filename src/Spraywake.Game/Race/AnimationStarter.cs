using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>Holds a rider idle with a still pedal until "GO", then sets it cycling; once three rivals are home both stop.</summary>
public class AnimationStarter : Component
{
    public Animator anim = null!;
    public GameObject pedal = null!;
    public GamePlayScript gameplay = null!;

    private ContinuousRotation _pedalTurn = null!;

    protected override void Start()
    {
        anim = GetComponent<Animator>()!;
        _pedalTurn = pedal.GetComponent<ContinuousRotation>()!;
        anim.Play("idol");
        _pedalTurn.Enabled = false;
    }

    // "GO" is written by a routine, which runs after Update: looking here catches it in the same
    // frame, so the rider starts with the signal and the pedal turns from the next frame.
    protected override void LateUpdate()
    {
        if (gameplay.getReady_text.Content == "GO")
        {
            anim.Play("cycling");
            _pedalTurn.Enabled = true;
        }
        if (gameplay.levelFailCount == 3)
        {
            anim.Enabled = false;
            _pedalTurn.Enabled = false;
        }
    }
}
