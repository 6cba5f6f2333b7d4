/*
 * Runs a delayed destroy of a parent and child under several time scales and checks the frame it
 * happens in, that neither object can be found afterwards, and the order of the teardown callbacks
 * written to the shared journal.
 */
namespace Spraywake.Engine.Tests.SceneGraph;

public class DestroyTests
{
    // Delays on 0.02 s frames; frames is the frame, counted from the call, whose end destroys; null: never.
    [Theory]
    [InlineData(1f, 1f, 50)]
    [InlineData(1f, 0.5f, 100)]
    [InlineData(1f, 2f, 25)]
    [InlineData(0.3f, 1f, 15)]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 0f, null)]
    public void A_delayed_destroy_waits_for_scaled_time_and_takes_the_children_along(float delay, float timeScale, int? frames)
    {
        var journal = new List<string>();
        Recorder.UseJournal(journal);
        using var host = HostFixture.WithScene(scene =>
        {
            var crate = scene.CreateGameObject("crate");
            crate.AddComponent<Recorder>();
            scene.CreateGameObject("lid", crate.Transform).AddComponent<Recorder>();
        });
        var crate = host.Runtime.Scenes.Find("crate")!;
        host.Runtime.Time.TimeScale = timeScale;

        // The delay counts scaled time: 1 s at scale 0.5 gains 0.01 s a frame and so takes 100
        // frames, while scale 0 gains nothing and never gets there.
        crate.Destroy(delay);
        int? destroyedIn = null;
        // The cap lies far above the longest finite case of 100 frames, so reaching it counts as
        // never.
        for (int frame = 1; frame <= 1000 && destroyedIn is null; frame++)
        {
            host.Frame();
            if (crate.IsDestroyed)
                destroyedIn = frame;
        }

        Assert.Equal(frames, destroyedIn);
        if (frames is null)
            return;
        Assert.Null(host.Runtime.Scenes.Find("crate"));
        Assert.Null(host.Runtime.Scenes.Find("lid"));
        Assert.Equal(["CRATE.OnDisable", "CRATE.OnDestroy", "LID.OnDisable", "LID.OnDestroy"], journal.Where(line => line.Contains(".OnD")));
    }
}
