/*
 * Follows the rider's animation and the pedal's rotation through a race: idle during the
 * countdown, cycling from "GO", frozen once the fail count reaches three. The starter reads the
 * race controller each frame, so the test drives the controller and steps the host between checks.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

public class AnimationStarterTests
{
    [Fact]
    public void The_rider_idles_until_GO_cycles_from_then_on_and_stands_still_once_three_rivals_are_home()
    {
        using var race = new RaceScene();
        var rider = race.Scene.CreateGameObject("Rider");
        var anim = rider.AddComponent<Animator>();
        var pedal = race.Scene.CreateGameObject("Pedal", rider.Transform);
        var turn = pedal.AddComponent<ContinuousRotation>();
        turn.Axis = Vector3.UnitX;
        turn.DegreesPerSecond = 360f;
        var starter = rider.AddComponent<AnimationStarter>();
        starter.pedal = pedal;
        starter.gameplay = race.Controller;
        var still = pedal.Transform.LocalRotation;
        // Angle in degrees between the pedal's first rotation and its present one. The absolute
        // value treats q and -q as the same rotation, and the clamp keeps rounding from pushing
        // Acos out of range.
        float Turned() => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(still, pedal.Transform.LocalRotation)), 0f, 1f)) * 180f / MathF.PI;

        race.Host.Frame();
        race.Controller.Ok_Button_For_GameObjective();
        while (race.GetReady.Content != "GO")
        {
            Assert.True(anim.IsPlaying("idol"));
            Assert.False(turn.Enabled);
            Assert.Equal(0f, Turned());
            race.Host.Frame();
        }

        // The frame that shows "GO" sets the rider going; the pedal turns from the next.
        Assert.True(anim.IsPlaying("cycling"));
        Assert.True(turn.Enabled);
        race.Host.Frame();
        // 360 degrees a second over one frame of 1/60 second.
        Assert.Equal(6f, Turned(), 1e-2f);

        race.Controller.levelFailCount = 3;
        race.Host.Frame();
        Assert.False(anim.Enabled || turn.Enabled);
        var stopped = pedal.Transform.LocalRotation;
        float stateTime = anim.StateTime;
        race.Host.RunFrames(30);
        Assert.Equal(stopped, pedal.Transform.LocalRotation);
        Assert.Equal(stateTime, anim.StateTime);
    }
}
