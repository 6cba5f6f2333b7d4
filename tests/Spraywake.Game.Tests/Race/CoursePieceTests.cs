/*
 * Checks the pieces of a race course by moving the craft, or another object, into their volumes
 * and reading what changed. CraftScene supplies the craft, the race controller and helpers that
 * place pieces; each test attaches the component under test and wires its fields by hand before
 * anything touches it. Contacts are found by the physics, so a move has no effect until a step or
 * frame has run, and a second contact needs the toucher to leave first. Delays are counted in
 * frames, sixty to the second unless a test sets another frame length.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

public class CoursePieceTests
{
    /// <summary>
    /// Offset that keeps a piece or a second object clear of the craft until the test moves one
    /// onto the other.
    /// </summary>
    private static readonly Vector3 Aside = new(10f, 0f, 0f);

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Player2", 0)]
    [InlineData(GameObject.Untagged, 0)]
    public void A_coin_counts_once_for_the_craft_and_other_objects_leave_it_alone(string tag, int counted)
    {
        using var race = new CraftScene();
        var toucher = tag == "Player" ? race.Craft.transform : race.Other(tag, Aside).transform;
        // The position is given relative to the craft, so the coin lies on the toucher: the offset
        // is zero for the craft and Aside for another object.
        var coin = race.Put("Star", toucher.Position - race.Craft.transform.Position);
        coin.AddComponent<Coins>().gamePlayScript = race.Controller;
        // The coin is its own Star, so taking it hides the object that carries the component.
        coin.GetComponent<Coins>()!.Star = coin;

        // The second pass would raise the count to 2 if a taken coin still answered.
        PassTwice(race, toucher);

        Assert.Equal(counted, race.Controller.Star_Count);
        Assert.Equal(counted == 0, coin.ActiveSelf);
    }

    [Fact]
    public void The_craft_sparkles_for_seven_tenths_of_a_second_on_a_coin_and_chimes_at_each_checkpoint_pass()
    {
        using var race = new CraftScene();
        var craft = race.Craft;
        race.Meet("Star");
        Assert.True(craft.Star.ActiveSelf && craft.StarAnim.Enabled && craft.Star_AudioSource.IsPlaying);
        race.Race.Host.RunSeconds(0.6);
        Assert.True(craft.Star.ActiveSelf);
        // This completes the 0.7 seconds. Only the star object goes away; its animator stays
        // enabled.
        race.Race.Host.RunSeconds(0.1);
        Assert.False(craft.Star.ActiveSelf);
        Assert.True(craft.StarAnim.Enabled);

        var ring = race.Put("checkpoint", Aside);
        var check = ring.AddComponent<CheckPoint>();
        check.gamePlayScript = race.Controller;
        check.Checkpoint1 = race.Scene.CreateGameObject("Unpassed", ring.Transform);
        check.Checkpoint2 = CraftScene.Hidden(race.Scene.CreateGameObject("Passed", ring.Transform));
        check.effect = CraftScene.Hidden(race.Scene.CreateGameObject("Burst", ring.Transform));

        // The ring's volume stays, so a second pass counts again.
        for (int pass = 1; pass <= 2; pass++)
        {
            race.Craft.transform.Position = ring.Transform.Position;
            race.Race.FramesUntil(() => race.Controller.CheckPoint_Count == pass, 5);
            Assert.True(craft.PowerUp_AudioSource.IsPlaying);
            race.Craft.transform.Position -= Aside;
            // Half a second lets the chime end, so that IsPlaying on the next pass means a new
            // start.
            race.Race.Host.RunSeconds(0.5);
            Assert.False(craft.PowerUp_AudioSource.IsPlaying);
        }
        Assert.False(check.Checkpoint1.ActiveSelf);
        Assert.True(check.Checkpoint2.ActiveSelf && check.effect.ActiveSelf);
    }

    [Theory]
    [InlineData("FinishCollider", "Player", true)]
    [InlineData("FinishCollider", "Player2", false)]
    [InlineData("ReversePowerUp", "Player", true)]
    [InlineData("ReversePowerUp", "Player2", false)]
    [InlineData("CrowdAnimations", "Player", true)]
    [InlineData("CrowdAnimations", "Player2", false)]
    public void Course_pieces_answer_only_the_craft_tagged_Player(string kind, string tag, bool reacts)
    {
        using var race = new CraftScene();
        var toucher = tag == "Player" ? race.Craft.transform : race.Other(tag, Aside).transform;
        // Five units along Z from the toucher, so the volume starts untouched whichever object is
        // used.
        var volume = race.Put(GameObject.Untagged, toucher.Position - race.Craft.transform.Position + new Vector3(0f, 0f, 5f));
        // Each kind sets its own test of a reaction, evaluated only after the contact, so one
        // assertion serves both the Player and the Player2 rows.
        Func<bool> reacted;
        switch (kind)
        {
            case "FinishCollider":
                var gate = race.Scene.CreateGameObject("Banner");
                volume.AddComponent<FinishCollider>().finish = gate;
                reacted = () => !gate.ActiveSelf;
                break;
            case "ReversePowerUp":
                var pickup = volume.AddComponent<ReversePowerUp>();
                pickup.PowerUp = race.Scene.CreateGameObject("Arrows", volume.Transform);
                pickup.Effect = CraftScene.Hidden(race.Scene.CreateGameObject("Swirl"));
                reacted = () => !pickup.PowerUp.ActiveSelf && pickup.Effect.ActiveSelf;
                break;
            default:
                var crowd = volume.AddComponent<Animator>();
                volume.AddComponent<CrowdAnimations>();
                reacted = () => crowd.GetBool("Fell");
                break;
        }
        // One frame passes with the toucher still outside, so the step after the move sees it
        // enter.
        race.Race.Host.Frame();

        toucher.Position = volume.Transform.Position;
        race.StepPhysics();

        Assert.Equal(reacts, reacted());
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Player2")]
    public void A_ramp_hit_offers_the_hitters_jump_button_and_hides_both_a_second_later(string tag)
    {
        using var race = new CraftScene();
        var (ramp, first, second) = Ramp(race);
        var offered = tag == "Player" ? first : second;
        var other = tag == "Player" ? second : first;

        // The second hitter waits at twice the offset because the ramp itself stands at Aside.
        var hitter = tag == "Player" ? race.Craft.transform : race.Other(tag, Aside * 2f).transform;
        hitter.Position = ramp.Transform.Position;
        race.Race.FramesUntil(() => offered.ActiveSelf, 5);
        Assert.False(other.ActiveSelf);
        // The button that was not offered is shown by hand, so finding it hidden at the end proves
        // that the ramp hides both.
        other.SetActive(true);

        // The button must last 59 frames after the hit and be gone on the 60th, one second in all.
        race.Race.Host.RunFrames(59);
        Assert.True(offered.ActiveSelf);
        race.Race.Host.Frame();
        Assert.False(offered.ActiveSelf || other.ActiveSelf);
    }

    [Fact]
    public void Two_ramp_hits_half_a_second_apart_each_hide_the_button_a_second_after_their_own_hit()
    {
        using var race = new CraftScene();
        var (ramp, button, _) = Ramp(race);
        var craft = race.Craft.transform;
        var away = craft.Position;
        // Puts the craft on the ramp until the button shows, then takes it off again so that the
        // next call makes a fresh contact. Returns the number of frames this took.
        int Hit()
        {
            craft.Position = ramp.Transform.Position;
            int frames = race.Race.FramesUntil(() => button.ActiveSelf, 5);
            craft.Position = away;
            return frames;
        }

        Hit();
        // Hidden by hand so that the second hit can be recognised by the button coming back.
        button.SetActive(false);
        race.Race.Host.RunFrames(29);
        // Frames between the two hits: the 29 waited plus those the second contact needed. With
        // one frame for the contact the gap is 30.
        int gap = 29 + Hit();
        // Brings the count to 59 frames after the first hit, so the next frame is the first hit's
        // deadline, even though the second hit showed the button again.
        race.Race.Host.RunFrames(59 - gap);
        Assert.True(button.ActiveSelf);
        race.Race.Host.Frame();
        Assert.False(button.ActiveSelf);

        // Shown by hand once more to make the second hit's own deadline visible. It falls gap
        // frames after the first: with a gap of 30, the button lasts 29 more frames and goes on
        // the 30th.
        button.SetActive(true);
        race.Race.Host.RunFrames(gap - 1);
        Assert.True(button.ActiveSelf);
        race.Race.Host.Frame();
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Every_pass_through_a_power_up_shows_its_button_refills_its_gauge_and_plays_power()
    {
        using var race = new CraftScene();
        var pickup = race.Put(GameObject.Untagged, Aside);
        var power = pickup.AddComponent<PowerUp>();
        power.Powerup = pickup.AddComponent<MeshRenderer>();
        power.Powerupbutton = CraftScene.Hidden(race.Ui("PowerButton", race.Controller.Bike_UI.Transform));
        var gauge = race.Ui("PowerGauge", race.Controller.Bike_UI.Transform);
        power.fillamount = gauge.AddComponent<PowerUpFillAmount>();
        power.fillamount.loadingfillbar = gauge.AddComponent<Image>();
        power.soundManager_Script = race.Race.Sound.Manager;
        var craft = race.Craft.transform;
        var away = craft.Position;

        for (int pass = 0; pass < 2; pass++)
        {
            // Button and gauge are reset before each pass, so the results below belong to that
            // pass and not to the one before.
            power.Powerupbutton.SetActive(false);
            power.fillamount.loadingfillbar.FillAmount = 0.3f;
            craft.Position = pickup.Transform.Position;
            race.Race.FramesUntil(() => power.Powerupbutton.ActiveSelf, 5);

            Assert.Equal(1f, power.fillamount.loadingfillbar.FillAmount);
            // Equality with the level of this one clip means that nothing else sounds in the mix.
            Assert.Equal(race.Race.Sound.Level(nameof(power.soundManager_Script.powerupClick_Clip)), race.Race.Heard);
            // Only the renderer is switched off. The object stays active, which is what lets the
            // second pass trigger it again.
            Assert.False(power.Powerup.Enabled);
            Assert.True(pickup.ActiveSelf);
            craft.Position = away;
            // The pause lets the clip end; a clip still sounding would add to the level heard on
            // the next pass.
            race.Race.Host.RunSeconds(0.5);
        }
    }

    /// <summary>
    /// j counts from 1 and the array from 0, so j = 2 clears index 1. An expected index of -1
    /// matches none of the three.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    // A j that names no boat clears none; the pickup is taken all the same.
    [InlineData(0, -1)]
    [InlineData(4, -1)]
    public void The_barrier_pickup_clears_the_boat_the_crafts_j_names(int j, int cleared)
    {
        using var race = new CraftScene();
        race.Craft.j = j;
        var volume = race.Put(GameObject.Untagged, Aside);
        var pickup = volume.AddComponent<PowerUpDestroy>();
        pickup.PlayerScript = race.Craft;
        pickup.PowerUp = race.Scene.CreateGameObject("Badge", volume.Transform);
        pickup.Effect = CraftScene.Hidden(race.Scene.CreateGameObject("Flash"));
        pickup.PoliceCars = [.. Enumerable.Range(1, 3).Select(i => race.Scene.CreateGameObject($"Barrier{i}"))];

        race.Craft.transform.Position = volume.Transform.Position;
        race.StepPhysics();

        // Compares the whole row, so clearing a wrong boat fails as well: j = 2 expects shown,
        // hidden, shown.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i != cleared), pickup.PoliceCars.Select(car => car.ActiveSelf));
        Assert.False(pickup.PowerUp.ActiveSelf);
        Assert.True(pickup.Effect.ActiveSelf);
    }

    [Fact]
    public void A_fountain_presses_its_spray_down_while_anything_stays_in_it_and_lets_go_when_it_leaves()
    {
        using var race = new CraftScene();
        var fountain = race.Put(GameObject.Untagged, Aside);
        var spray = fountain.AddComponent<ParticleSystem>();
        fountain.AddComponent<ParticalsCollion>();
        // An untagged visitor is enough, since the fountain answers to objects other than the
        // craft.
        var visitor = race.Other(GameObject.Untagged, Aside * 2f);

        visitor.transform.Position = fountain.Transform.Position;
        race.StepPhysics();
        // The second step has the visitor staying inside and not just entering, and the force must
        // hold at -5.
        race.StepPhysics();
        Assert.Equal(new Vector3(0f, -5f, 0f), spray.ConstantForce);

        visitor.transform.Position += Aside;
        race.StepPhysics();
        // Leaving does not bring the force to zero but to a gentler -1.
        Assert.Equal(new Vector3(0f, -1f, 0f), spray.ConstantForce);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_spinning_rectangle_turns_two_degrees_a_physics_tick_at_any_frame_rate(int framesPerSecond)
    {
        using var race = new CraftScene();
        var spinner = race.Ui("Spinner", race.Controller.Bike_UI.Transform);
        spinner.AddComponent<RectRotationScript>().rotationSpeed = 2f;
        race.Race.Host.FrameSeconds = 1.0 / framesPerSecond;

        race.Race.Host.RunFrames(framesPerSecond);

        Assert.Same(spinner.Transform, spinner.GetComponent<RectRotationScript>()!.newRect);
        // One second holds 50 physics ticks of 0.02 seconds, and 50 times 2 degrees is 100. The
        // tolerance admits one tick more or less, because frames and ticks need not line up.
        Assert.Equal(100f, spinner.Transform.LocalEulerAngles.Z, 2.01f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_falling_showcase_craft_drops_eighty_units_a_second_along_its_own_down_axis_while_enabled(int framesPerSecond)
    {
        using var race = new CraftScene();
        var shown = race.Scene.CreateGameObject("ShowcaseCraft");
        shown.Transform.Position = new Vector3(0f, 50f, 0f);
        // The roll of 30 degrees separates the craft's own down axis from the world's, so a fall
        // straight down would miss the expected point.
        shown.Transform.Rotation = Euler.ToQuaternion(0f, 0f, 30f);
        var fall = shown.AddComponent<Fall>();
        race.Race.Host.FrameSeconds = 1.0 / framesPerSecond;

        race.Race.Host.RunSeconds(0.4);
        // 0.4 seconds at 80 units a second make 32 units, taken against the craft's own up
        // direction.
        var landed = new Vector3(0f, 50f, 0f) - 32f * shown.Transform.Up;
        Near.Equal(landed, shown.Transform.Position);

        // With the component disabled, the same time must pass without any movement.
        fall.Enabled = false;
        race.Race.Host.RunSeconds(0.4);
        Near.Equal(landed, shown.Transform.Position);
    }

    /// <summary>Moves the toucher into the piece and out again, twice.</summary>
    private static void PassTwice(CraftScene race, Transform toucher)
    {
        // The toucher is expected to start inside the piece; the way out is five units along Z.
        var inside = toucher.Position;
        for (int pass = 0; pass < 2; pass++)
        {
            toucher.Position = inside;
            race.StepPhysics();
            toucher.Position = inside + new Vector3(0f, 0f, 5f);
            race.StepPhysics();
        }
    }

    /// <summary>A solid ramp beside the craft with the two hidden jump buttons it offers.</summary>
    private static (GameObject Ramp, GameObject Button1, GameObject Button2) Ramp(CraftScene race)
    {
        // The ramp is solid and not a trigger volume, so it is reached by a collision.
        var ramp = race.Put(GameObject.Untagged, Aside, trigger: false);
        var jump = ramp.AddComponent<Jump>();
        // Both buttons start hidden, so a shown one is proof of a hit.
        jump.jumpbutton1 = CraftScene.Hidden(race.Ui("JumpButton", race.Controller.Bike_UI.Transform));
        jump.jumpbutton2 = CraftScene.Hidden(race.Ui("JumpButton2", race.Controller.Bike_UI.Transform));
        return (ramp, jump.jumpbutton1, jump.jumpbutton2);
    }
}
