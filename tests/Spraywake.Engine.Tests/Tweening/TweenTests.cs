/*
 * Checks tweens that move one axis of a transform's local position: their curves, timing,
 * callbacks, pausing, replacement and killing. Strip loads a scene with a single object at (2, 5,
 * 7) and hands back the host and its transform. The tests start tweens through
 * host.Runtime.Tweens, step frames of 1/60 s, and read the position and the callbacks. At that
 * rate a tween of 0.5 s takes 30 frames, which the frame counts in the tests depend on.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Tweening;

namespace Spraywake.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The host is returned undisposed, so callers take it over with "using var _ = host". The
    /// three start values differ so that a write to the wrong axis shows.
    /// </summary>
    private static (HeadlessHost Host, Transform Strip) Strip()
    {
        // Filled in by the builder, which runs during LoadScene below; before that call it is
        // null.
        Transform strip = null!;
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Menu", scene =>
        {
            strip = scene.CreateGameObject("Strip").Transform;
            strip.LocalPosition = new Vector3(2f, 5f, 7f);
        });
        host.LoadScene("Menu");
        return (host, strip);
    }

    // Eased progress halfway through, from the usual definitions of each curve.
    public static TheoryData<Ease, float> Halfway => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
        { Ease.OutBack, 1.0876975f },
        { Ease.OutBounce, 0.765625f },
    };

    /// <summary>
    /// A new Ease member makes the counts differ until a row is added for it, so no curve goes
    /// untested unnoticed.
    /// </summary>
    [Fact]
    public void Every_ease_is_in_the_table() =>
        Assert.Equal(Enum.GetValues<Ease>().Length, Halfway.Count);

    [Theory]
    [MemberData(nameof(Halfway))]
    public void A_tween_follows_its_ease_lands_exactly_on_the_end_and_calls_back_once_on_time(Ease ease, float halfway)
    {
        var (host, strip) = Strip();
        using var _ = host;
        var calls = new List<int>();
        host.Runtime.Tweens.MoveLocalX(strip, 12f, 0.5f, ease, () => calls.Add(host.Runtime.Time.FrameCount));
        // The frame in which the tween was made; the callback is expected exactly 30 frames later.
        int made = host.Runtime.Time.FrameCount;

        host.RunFrames(15); // 0.25 s of 0.5 s at 60 frames a second
        Assert.Equal(2f + 10f * halfway, strip.LocalPosition.X, 3);
        Assert.Empty(calls);

        // This is frame 29 of 30, the last one before the end, so an early landing or callback
        // would show.
        host.RunFrames(14);
        Assert.NotEqual(12f, strip.LocalPosition.X);
        Assert.Empty(calls);

        // Runs to frame 49, well past the end, so that a second callback or further movement would
        // be caught. The end value is compared without tolerance.
        host.RunFrames(20);
        Assert.Equal([made + 30], calls);
        Assert.Equal(new Vector3(12f, 5f, 7f), strip.LocalPosition);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_axis_moves_alone(int axis)
    {
        var (host, strip) = Strip();
        using var _ = host;
        var tweens = host.Runtime.Tweens;
        var start = strip.LocalPosition;
        // The three methods share one signature, so a single call serves whichever axis is under
        // test.
        Func<Transform, float, float, Ease, Action?, Tween> move = axis switch
        {
            0 => tweens.MoveLocalX,
            1 => tweens.MoveLocalY,
            _ => tweens.MoveLocalZ,
        };
        move(strip, -3f, 0.2f, Ease.OutQuad, null);
        host.RunSeconds(0.3);

        // Copying the start with one coordinate changed makes the comparison cover the two axes
        // that must stay put.
        var expected = axis switch
        {
            0 => start with { X = -3f },
            1 => start with { Y = -3f },
            _ => start with { Z = -3f },
        };
        Assert.Equal(expected, strip.LocalPosition);
    }

    [Fact]
    public void A_paused_game_holds_the_tween()
    {
        var (host, strip) = Strip();
        using var _ = host;
        int calls = 0;
        host.Runtime.Tweens.MoveLocalX(strip, -1368f, 0.5f, Ease.Linear, () => calls++);
        host.RunFrames(10);
        float held = strip.LocalPosition.X;

        host.Runtime.Time.TimeScale = 0f;
        // The pause lasts 120 frames, four times the tween's whole length, so a tween running on
        // real time would have finished. Afterwards 20 frames complete the 30, counting the 10 run
        // before it.
        host.RunFrames(120);
        Assert.Equal(held, strip.LocalPosition.X);
        Assert.Equal(0, calls);

        host.Runtime.Time.TimeScale = 1f;
        host.RunFrames(20);
        Assert.Equal(1, calls);
        Assert.Equal(-1368f, strip.LocalPosition.X);
    }

    [Fact]
    public void A_new_tween_on_the_same_axis_replaces_the_old_one_without_its_callback()
    {
        var (host, strip) = Strip();
        using var _ = host;
        var tweens = host.Runtime.Tweens;
        var journal = new List<string>();
        var first = tweens.MoveLocalX(strip, 100f, 0.5f, Ease.Linear, () => journal.Add("first"));
        tweens.MoveLocalY(strip, 50f, 0.5f, Ease.Linear, () => journal.Add("y"));
        host.RunFrames(10);
        // Takes over X after 10 frames while the Y tween carries on. Y ends at frame 30 and this
        // one at frame 40, which gives the expected journal order.
        var second = tweens.MoveLocalX(strip, -100f, 0.5f, Ease.Linear, () => journal.Add("second"));

        host.RunSeconds(1);

        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(["y", "second"], journal);
        Assert.Equal(new Vector3(-100f, 50f, 7f), strip.LocalPosition);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_and_a_destroyed_target_ends_its_tween_silently()
    {
        var (host, strip) = Strip();
        using var _ = host;
        var tweens = host.Runtime.Tweens;
        var other = host.Runtime.Scenes.ActiveScene.CreateGameObject("Other").Transform;
        int calls = 0;
        var killed = tweens.MoveLocalX(strip, 100f, 0.5f, Ease.Linear, () => calls++);
        tweens.MoveLocalX(other, 100f, 0.5f, Ease.Linear, () => calls++);
        host.RunFrames(10);

        killed.Kill();
        other.gameObject.Destroy();
        // Read before another frame runs, so any later movement by the killed tween would differ
        // from it.
        float stopped = strip.LocalPosition.X;
        host.RunSeconds(1);

        Assert.Equal(stopped, strip.LocalPosition.X);
        Assert.Equal(0, calls);
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void A_callback_may_start_the_next_tween_which_moves_from_the_next_frame()
    {
        var (host, strip) = Strip();
        using var _ = host;
        var tweens = host.Runtime.Tweens;
        bool done = false;
        // The callback starts a tween on the same axis as the one just ending, so finishing must
        // not remove the newcomer.
        tweens.MoveLocalX(strip, 10f, 0.1f, Ease.Linear, () => tweens.MoveLocalX(strip, 0f, 0.1f, Ease.Linear, () => done = true));

        host.RunFrames(6);
        // 0.1 s is six frames. Exactly 10 here means the follow-up tween has not moved in the
        // frame that created it, and it then needs six frames of its own.
        Assert.Equal(10f, strip.LocalPosition.X);
        host.RunFrames(6);
        Assert.True(done);
        Assert.Equal(0f, strip.LocalPosition.X);
    }
}
