/*
 * Times the splash screen and the loading spinner on a host whose frames last 0.02 seconds, so
 * that waits and fill amounts can be worked out in whole frames. Each test registers or reuses a
 * small scene, loads it, runs frames and reads the result. The spinner's checks build on one
 * another, since its fill amounts carry over from step to step.
 */
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Menus;

public class SplashAndLoadingTests
{
    /// <summary>A host whose frames are one physics step long, with the splash scene and an empty menu scene.</summary>
    private static HeadlessHost Host()
    {
        // Component errors are rethrown so that a failure inside a script fails the test and is
        // not merely logged.
        var host = new HeadlessHost(new RuntimeOptions { LogToConsole = false, RethrowComponentErrors = true }) { FrameSeconds = 0.02 };
        host.Runtime.Scenes.Register("Splash", scene => scene.CreateGameObject("Splash").AddComponent<SplashScreen>());
        host.Runtime.Scenes.Register(SceneNames.MainMenu, _ => { });
        return host;
    }

    [Fact]
    public void The_splash_loads_the_menu_scene_after_three_seconds_of_game_time()
    {
        using var host = Host();
        host.LoadScene("Splash");
        host.Runtime.Time.TimeScale = 0f;
        // Four seconds of frames exceed the three-second wait, but at time scale 0 no game time
        // passes and the splash stays.
        host.RunSeconds(4);
        Assert.Equal("Splash", host.Runtime.Scenes.ActiveScene.Name);

        host.Runtime.Time.TimeScale = 1f;
        int frames = host.RunUntil(() => host.Runtime.Scenes.ActiveScene.Name == SceneNames.MainMenu, 300);

        // Three seconds are 150 frames; the upper bound allows two more.
        Assert.InRange(frames * host.FrameSeconds, 3.0, 3.05);
    }

    [Fact]
    public void The_spinner_turns_round_at_empty_fills_the_outer_ring_in_one_and_a_quarter_seconds_and_freezes_while_stopped()
    {
        using var host = Host();
        LoadingScript spinner = null!;
        host.Runtime.Scenes.Register("Overlay", scene =>
        {
            spinner = scene.CreateGameObject("Spinner").AddComponent<LoadingScript>();
            spinner.loadingBg = scene.CreateUIObject("LoadingBg");
            spinner.loadingBg.SetActive(false);
            spinner.loading_OutterCircle_Image = scene.CreateUIObject("Outer").AddComponent<Image>();
            spinner.loading_InnerCircle_Image = scene.CreateUIObject("Inner").AddComponent<Image>();
            spinner.loading_OutterCircle_Image.FillAmount = spinner.loading_InnerCircle_Image.FillAmount = 0f;
            // Starting the other way round makes the later true a proof that the ring turned at
            // empty.
            spinner.loading_OutterCircle_Image.FillClockwise = false;
        });
        host.LoadScene("Overlay");
        var outer = spinner.loading_OutterCircle_Image;
        var inner = spinner.loading_InnerCircle_Image;
        host.RunFrames(5);
        Assert.Equal((0f, 0f), (outer.FillAmount, inner.FillAmount));

        spinner.StartLoading();
        Assert.True(spinner.loadingBg.ActiveSelf && spinner.isLoadingStart);
        host.Frame();
        // The first frame only turns the outer ring, while the inner one already gains 0.02 / 1.25
        // = 0.016.
        Assert.Equal((0f, 0.016f, true), (outer.FillAmount, inner.FillAmount, outer.FillClockwise));

        // After 62 steps the outer ring stands at 0.992, just short of full. The next step would
        // give 1.008, so it stops at 1, turns round and empties the inner ring.
        host.RunFrames(62);
        Assert.True(outer.FillClockwise);
        host.Frame();
        Assert.Equal((1f, 0f, false), (outer.FillAmount, inner.FillAmount, outer.FillClockwise));
        host.RunFrames(10);
        Assert.Equal(1f - 0.16f, outer.FillAmount, 1e-4f);
        Assert.Equal(0.16f, inner.FillAmount, 1e-4f);
        // Only the outer ring ever turns round.
        Assert.True(inner.FillClockwise);

        spinner.StopLoading();
        host.RunFrames(10);
        Assert.False(spinner.loadingBg.ActiveSelf || spinner.isLoadingStart);
        Assert.Equal(0.16f, inner.FillAmount, 1e-4f);
        spinner.StartLoading();
        host.Frame();
        // One step on top of the kept 0.16, so a restart resumes and does not begin at 0.
        Assert.Equal(0.176f, inner.FillAmount, 1e-4f);
    }
}
