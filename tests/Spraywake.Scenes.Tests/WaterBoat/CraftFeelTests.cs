/*
 * Measures the craft's handling in the real race scene. Each test opens its own Race, steps the
 * headless host and reads speed, height, time and water contact from the craft's body and
 * components. Steer feeds any of the input devices through one call, and Flight times a jump from
 * launch to landing. The bounds are ranges rather than exact values, so tuning the craft within
 * them keeps the tests passing.
 */
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Physics;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// How the craft feels: steering across the course at 8–12 m/s, a ramp's jump of 4–8 m that lands
/// after 1.5–2.5 s with a splash, the jump button's launch a little higher, and floating on the waves.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class CraftFeelTests
{
    [Theory]
    [InlineData("pointer", RaceObjects.LeftButton, -1)]
    [InlineData("pointer", RaceObjects.RightButton, 1)]
    [InlineData("key", nameof(Key.A), -1)]
    [InlineData("key", nameof(Key.D), 1)]
    [InlineData("key", nameof(Key.LeftArrow), -1)]
    [InlineData("key", nameof(Key.RightArrow), 1)]
    [InlineData("pad", nameof(GamepadButton.DpadLeft), -1)]
    [InlineData("pad", nameof(GamepadButton.DpadRight), 1)]
    [InlineData("stick", "LeftX", -1)]
    [InlineData("stick", "LeftX", 1)]
    public void Holding_a_steering_control_runs_the_craft_across_the_course_at_8_to_12_metres_a_second(string control, string name, int side)
    {
        using var race = new Race(1);
        race.ToGo();
        race.Host.RunSeconds(1);

        Steer(race, control, name, side, hold: true);
        race.Host.RunSeconds(1.5);
        // Read while the control is still held; after the release the sideways speed dies away.
        float held = race.Sideways();
        Steer(race, control, name, side, hold: false);
        race.Host.RunSeconds(1.2);

        // Multiplying by the side turns a run to the left positive: -10 m/s with side -1 gives 10,
        // while a craft going the wrong way gives a negative value and fails.
        Assert.InRange(held * side, 8f, 12f);
        Assert.InRange(MathF.Abs(race.Sideways()), 0f, 1.5f);
    }

    [Fact]
    public void A_ramp_launches_the_craft_4_to_8_metres_up_and_it_lands_1_5_to_2_5_seconds_later_with_a_splash()
    {
        using var race = new Race(4);
        var ramp = race.Layout.OfKind(CourseKinds.Ramp).First();
        var afloat = race.Controller.Player.GetComponent<CraftFloat>()!;
        var effects = race.Controller.Player.GetComponent<CraftEffects>()!;
        race.ToGo();

        // The first ramp stands off the centre line: the craft steers the racing line onto it, up to the lip.
        double offered = double.NaN;
        // Follow calls this check before each frame, so it also notes the first moment the jump
        // button shows. The ride stops once the craft is 4 m past the ramp's distance, and the
        // flight is timed from there.
        race.Follow(race.Layout.IdealOffset, () =>
        {
            if (double.IsNaN(offered) && race.Shows(RaceObjects.JumpButton))
                offered = race.Now;
            return race.Where().Distance > ramp.Distance + 4f;
        }, maxSeconds: 30);
        Assert.False(double.IsNaN(offered), "The ramp's jump button was not offered.");
        double launched = race.Now;
        float peak = 0f;
        bool buttonGone = false, sprayInFlight = false;
        race.Host.RunUntil(() =>
        {
            peak = MathF.Max(peak, race.Height);
            // Latched over the whole flight, so a single airborne frame with spray is enough to
            // fail the test.
            sprayInFlight |= !afloat.IsOnWater && effects.Spray.EmissionRate > 0f;
            if (!buttonGone && !race.Shows(RaceObjects.JumpButton))
            {
                buttonGone = true;
                // The button stays for one second from its first showing, give or take 0.05 s,
                // which is about three frames at 60 a second.
                Assert.Equal(1.0, race.Now - offered, 0.05);
            }
            // The hull may still count as on the water when timing starts, so a landing is
            // accepted only after 0.3 s; without that the wait could end at once with no flight
            // measured.
            return race.Now - launched > 0.3 && afloat.IsOnWater;
        }, 60 * 5, "the landing");
        double flight = race.Now - launched;

        Assert.InRange(peak, 4f, 8f);
        Assert.InRange(flight, 1.5, 2.5);
        Assert.True(buttonGone);
        Assert.Equal(1, effects.Splashes);
        // Spray flies while the hull skims the water, not in the air.
        Assert.False(sprayInFlight);
        race.Host.RunSeconds(0.5);
        Assert.True(effects.Spray.EmissionRate > 100f);
    }

    [Fact]
    public void The_jump_button_flies_a_little_higher_than_a_ramps_launch_volume()
    {
        using var race = new Race(1);
        race.ToGo();
        race.Host.RunSeconds(2);

        // A launch volume as the ramps carry, met on the open water.
        var volume = race.Runtime.Scenes.ActiveScene.CreateGameObject("Launch");
        volume.Tag = "jump";
        // Placed on the craft itself, so it is met right away without steering to it.
        volume.Transform.Position = race.Body.Position;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f);
        box.IsTrigger = true;
        var (rampPeak, rampFlight) = Flight(race);
        // Removed before the next jump so that it cannot launch the craft again, then three
        // seconds pass for the craft to settle.
        volume.Destroy();
        race.Host.RunSeconds(3);

        // No ramp is near to offer the button, so the test shows it by hand before pressing it.
        race.Object(RaceObjects.JumpButton).SetActive(true);
        race.Host.PressButton(RaceObjects.JumpButton);
        var (buttonPeak, buttonFlight) = Flight(race);
        // The press is held through the whole flight and let go only after the landing has been
        // measured.
        race.Host.ReleaseButton(RaceObjects.JumpButton);

        Assert.InRange(rampPeak, 2.5f, 6f);
        Assert.InRange(buttonPeak - rampPeak, 0.2f, 2f);
        Assert.True(buttonFlight > rampFlight, $"The button's flight of {buttonFlight:F2} s is not longer than the volume's {rampFlight:F2} s.");
    }

    [Fact]
    public void The_craft_floats_and_bobs_with_the_waves()
    {
        using var race = new Race(1);
        var water = race.Runtime.Scenes.ActiveScene.Environment.Water!;
        var heights = new List<float>();
        var depths = new List<float>();

        // The objective dialog is never confirmed, so these 300 frames watch the craft waiting at
        // the start with only the waves to move it.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            race.Host.Frame();
            var at = race.Body.Position;
            heights.Add(at.Y);
            // Positive when the craft's origin is below the surface at its own spot, negative when
            // above: water at 0.5 and the craft at 0.2 give 0.3.
            depths.Add(water.HeightAt(at.X, at.Z, race.Now) - at.Y);
        }

        Assert.InRange(heights.Max() - heights.Min(), 0.2f, 2f);
        Assert.InRange(depths.Min(), -0.4f, 0.6f);
        Assert.InRange(depths.Max(), -0.4f, 0.6f);
    }

    /// <summary>The flight from now: its peak over the calm water and its seconds until the hull is back in the water.</summary>
    private static (float Peak, double Seconds) Flight(Race race)
    {
        var afloat = race.Controller.Player.GetComponent<CraftFloat>()!;
        double from = race.Now;
        float peak = race.Height;
        // Uses the same 0.3 s grace as the ramp test, as the hull is still afloat when the launch
        // begins.
        race.Host.RunUntil(() =>
        {
            peak = MathF.Max(peak, race.Height);
            return race.Now - from > 0.3 && afloat.IsOnWater;
        }, 60 * 5, "the landing");
        return (peak, race.Now - from);
    }

    private static void Steer(Race race, string control, string name, int side, bool hold)
    {
        var input = race.Host.Input;
        // The guarded cases come first, so the plain case of the same name handles the release.
        // The stick has no button to let go: it is set to the side's sign and returned to 0.
        switch (control)
        {
            case "pointer" when hold: race.Host.PressButton(name); break;
            case "pointer": race.Host.ReleaseButton(name); break;
            case "key" when hold: input.Hold(Enum.Parse<Key>(name)); break;
            case "key": input.Release(Enum.Parse<Key>(name)); break;
            case "pad":
                input.GamepadConnected = true;
                if (hold)
                    input.Hold(Enum.Parse<GamepadButton>(name));
                else
                    input.Release(Enum.Parse<GamepadButton>(name));
                break;
            default:
                input.GamepadConnected = true;
                input.SetAxis(Enum.Parse<GamepadAxis>(name), hold ? side : 0f);
                break;
        }
    }
}
