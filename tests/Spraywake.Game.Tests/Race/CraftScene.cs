using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

/// <summary>
/// The race scene with the player's craft made real: the controller's "Player" object becomes a
/// floating body (no gravity, no drag, no turning) tagged "Player" with its craft component, its
/// HUD gauges and reverse buttons, its sounds and coin sparkle. The pace boat is running.
/// Course pieces are small boxes put beside or onto the craft; the next physics step reports them.
/// </summary>
internal sealed class CraftScene : IDisposable
{
    public const float Speed = 0.5f;

    public CraftScene(int level = 1)
    {
        Race = new RaceScene(level);
        var c = Race.Controller;
        var hud = c.Bike_UI;
        hud.SetActive(true);
        Race.PaceBoat.Enabled = true;

        var craft = c.Player;
        craft.Tag = "Player";
        Body = Floating(craft);
        craft.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 2f);
        Craft = craft.AddComponent<player>();
        Craft.gamePlayScript = c;
        Craft.gameOverScript = c.gameOverScript;
        Craft.PathFollowerScript = Race.PaceBoat;
        Craft.speed = Speed;
        Craft.Reverse_Control_Bar = Hidden(Ui("ReverseControlPanel", hud.Transform));
        Craft.HealthBar = Ui("ReverseControlGauge", Craft.Reverse_Control_Bar.Transform).AddComponent<Image>();
        Craft.Speed_Control_Bar = Hidden(Ui("SpeedUpPanel", hud.Transform));
        Craft.SpeedHealthBar = Ui("SpeedUpGauge", Craft.Speed_Control_Bar.Transform).AddComponent<Image>();
        Craft.reverseleft_button = Hidden(Ui("ReverseLeft", hud.Transform));
        Craft.reverseright_button = Hidden(Ui("ReverseRight", hud.Transform));
        Craft.PowerUp_AudioSource = Source("CheckpointSound");
        Craft.Star_AudioSource = Source("CoinSound");
        Craft.Star = Hidden(Scene.CreateGameObject("CoinSparkle", craft.Transform));
        Craft.StarAnim = Craft.Star.AddComponent<Animator>();
        Craft.StarAnim.Enabled = false;
        // The craft's Start runs in this frame.
        Race.Host.Frame();
    }

    public RaceScene Race { get; }

    public player Craft { get; }

    public Rigidbody Body { get; }

    public Engine.Scenes.Scene Scene => Race.Scene;

    public GamePlayScript Controller => Race.Controller;

    public IReadOnlyList<string> Log => Race.Host.Runtime.Log.Recent;

    public int Logged(string line) => Log.Count(recent => recent == line);

    /// <summary>How often the result screen carried out a completion: each logs its rate-prompt count once.</summary>
    public int Completions => Log.Count(recent => recent.StartsWith("rate: ", StringComparison.Ordinal));

    /// <summary>How often it carried out a failure; a race that completed paid no fail reward.</summary>
    public int Failures => Completions > 0 ? 0 : Racers.Failures(Race);

    /// <summary>A box of the tag on the craft, or offset from it; a trigger unless told otherwise.</summary>
    public GameObject Put(string tag, Vector3 offset = default, bool trigger = true)
    {
        var piece = Scene.CreateGameObject(tag + "Piece");
        piece.Tag = tag;
        piece.Transform.Position = Craft.transform.Position + offset;
        var box = piece.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        box.IsTrigger = trigger;
        return piece;
    }

    /// <summary>Puts a piece on the craft and runs until a physics step has reported the contact.</summary>
    public GameObject Meet(string tag, bool trigger = true)
    {
        var piece = Put(tag, trigger: trigger);
        StepPhysics();
        return piece;
    }

    /// <summary>Another body with a collider and a tag, away from the craft.</summary>
    public Rigidbody Other(string tag, Vector3 offset)
    {
        var other = Scene.CreateGameObject(tag + "Body");
        other.Tag = tag;
        other.Transform.Position = Craft.transform.Position + offset;
        var body = Floating(other);
        other.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 2f);
        return body;
    }

    /// <summary>Runs frames until at least one physics step has run.</summary>
    public void StepPhysics()
    {
        double from = Race.Host.Runtime.Time.Elapsed;
        Race.FramesUntil(() => Race.Host.Runtime.Time.Elapsed - from >= Race.Host.Runtime.Time.FixedDeltaTime, 10);
    }

    public GameObject Ui(string name, Transform? parent = null) => Scene.CreateUIObject(name, parent);

    public static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static Rigidbody Floating(GameObject obj)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.CanSleep = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    private AudioSource Source(string name)
    {
        var source = Scene.CreateGameObject(name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[AudioMixer.SampleRate / 4]);
        return source;
    }

    public void Dispose() => Race.Dispose();
}
