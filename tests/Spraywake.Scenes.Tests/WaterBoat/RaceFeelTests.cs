/*
 * Runs races frame by frame and checks what the player sees at moments that are hard to judge from
 * game state alone. The tests share a pattern: build a Race, find the effect's component in the
 * scene, go to GO, and in the jump and speed-up tests take a baseline once the craft has run for a
 * second. The event is then brought about by steering, by placing a pickup or hazard in the
 * craft's way, or by reaching GO itself. The effect is read during the event and again after it,
 * so both its onset and its end are covered.
 */
using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// How a race reads: the shadow and the trailing view of a jump, the widened view of a speed-up,
/// a crash seen before its result, and the one line about the keys a new player is shown.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class RaceFeelTests
{
    [Fact]
    public void A_jump_casts_a_shadow_under_the_craft_that_shrinks_and_fades_with_height_while_the_view_trails_and_then_settles()
    {
        using var race = new Race(4);
        // First throws if the course has no ramp, so the level chosen above must have one.
        var ramp = race.Layout.OfKind(CourseKinds.Ramp).First();
        var shadow = race.Runtime.Scenes.FindObjectOfType<CraftShadow>()!;
        var anchor = race.Runtime.Scenes.FindObjectOfType<ChaseAnchor>()!;
        var afloat = race.Controller.Player.GetComponent<CraftFloat>()!;
        race.ToGo();
        race.Host.RunSeconds(1);
        // The baseline has to be read while the craft is still on the water, because the peak of
        // the jump is judged as a fraction of it.
        var afloatLook = (Alpha: shadow.Shade.Color.A, Scale: shadow.transform.LocalScale.X);
        // Steers along the racing line until the craft is 4 m past the ramp's distance, so that
        // sampling starts around the take-off and not on the approach.
        race.Follow(race.Layout.IdealOffset, () => race.Where().Distance > ramp.Distance + 4f, maxSeconds: 30);

        var samples = new List<(float Height, float Alpha, float Scale)>();
        float deepestLag = 0f;
        // The wait's condition doubles as the sampler: each call checks the shadow's place and
        // records one sample before it answers whether the craft has landed.
        race.Host.RunUntil(() =>
        {
            var craft = race.Body.Position;
            var patch = shadow.transform.Position;
            // Height is left out of the comparison, since the patch stays below while the craft
            // climbs.
            Assert.True(Vector2.Distance(new Vector2(craft.X, craft.Z), new Vector2(patch.X, patch.Z)) < 0.01f, $"The shadow at {patch} is not under the craft at {craft}.");
            samples.Add((shadow.Height, shadow.Shade.Color.A, shadow.transform.LocalScale.X));
            // Lag is negative while the view is below the craft, so the minimum keeps the furthest
            // it fell behind.
            deepestLag = MathF.Min(deepestLag, anchor.Lag);
            // At least 21 samples are needed before a landing counts, so a craft still reported on
            // the water at the first samples does not end the jump before it begins.
            return samples.Count > 20 && afloat.IsOnWater;
        }, 60 * 5, "the landing");

        var peak = samples.MaxBy(s => s.Height);
        Assert.True(peak.Height > 3f, $"The jump rose only {peak.Height:F1} m.");
        Assert.True(peak.Alpha < afloatLook.Alpha * 0.75f && peak.Scale < afloatLook.Scale * 0.8f,
            $"At {peak.Height:F1} m the shadow is {peak.Alpha:F2} dark at {peak.Scale:F2} scale; afloat {afloatLook.Alpha:F2} at {afloatLook.Scale:F2}.");
        // Higher is always fainter and smaller.
        var ordered = samples.OrderBy(s => s.Height).ToList();
        // Sorting by height mixes samples of the climb with those of the descent, so shade and
        // size must follow height whichever way the craft is moving. The small tolerance absorbs
        // rounding between near-equal heights.
        for (int i = 1; i < ordered.Count; i++)
            Assert.True(ordered[i].Alpha <= ordered[i - 1].Alpha + 1e-4f && ordered[i].Scale <= ordered[i - 1].Scale + 1e-4f);

        // The view rose late behind the craft, and is back on it soon after the landing.
        Assert.True(deepestLag < -1f, $"The view trailed the climb by only {-deepestLag:F2} m.");
        race.Host.RunSeconds(1);
        Assert.InRange(anchor.Lag, -0.25f, 0.25f);
    }

    [Fact]
    public void A_speed_up_widens_the_view_with_streaks_and_both_ease_back_after_it_ends()
    {
        using var race = new Race(1);
        var camera = race.Object(RaceObjects.Camera).GetComponent<Camera>()!;
        var rush = race.Runtime.Scenes.FindObjectOfType<SpeedRush>()!;
        race.ToGo();
        race.Host.RunSeconds(1);
        float normal = camera.FieldOfView;
        Assert.All(rush.Streaks, s => Assert.False(s.Enabled));

        // A speed-up pickup's volume, met on the open water.
        var pickup = race.Runtime.Scenes.ActiveScene.CreateGameObject("SpeedUpVolume");
        // The tag marks the volume as a speed-up, and placing it on the craft makes the two
        // overlap without any steering. As a trigger it is passed through, not struck.
        pickup.Tag = Tags.SpeedUp;
        pickup.Transform.Position = race.Body.Position;
        var box = pickup.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f);
        box.IsTrigger = true;
        race.Host.RunSeconds(1.5);
        pickup.Destroy();

        // The volume is gone by now, so the widening must outlast contact with it, and must have
        // reached its full amount within the 1.5 s.
        Assert.Equal(normal + SpeedRush.Widening, camera.FieldOfView, 0.01f);
        // This also fails on an empty list of streaks, which the All checks before and after would
        // let through.
        Assert.Contains(rush.Streaks, s => s.Enabled && s.Color.A > 0.05f);

        // The speed-up runs nine seconds; a moment after it, the view is narrowing but not yet back.
        race.Host.RunUntil(() => !race.Craft.Speed_Health_Bar, 60 * 10, "the speed-up's end");
        race.Host.RunSeconds(0.3);
        // At 0.3 s after the end the view must be at least 1 short of both the wide and the normal
        // value, which rules out a sudden snap back.
        Assert.InRange(camera.FieldOfView, normal + 1f, normal + SpeedRush.Widening - 1f);
        race.Host.RunSeconds(1.2);
        // Compared without a tolerance: 1.5 s after the end the easing must have landed on the
        // normal value itself, not merely come near it.
        Assert.Equal(normal, camera.FieldOfView);
        Assert.All(rush.Streaks, s => Assert.False(s.Enabled));
    }

    [Fact]
    public void A_crash_tumbles_the_craft_under_a_held_view_for_a_beat_before_the_result_panel_shows()
    {
        using var race = new Race(7);
        var crash = race.Runtime.Scenes.FindObjectOfType<CrashMoment>()!;
        var camera = race.Object(RaceObjects.Camera).Transform;
        // Inactive objects are included because the result dialog is not yet showing when the race
        // starts.
        var entrance = race.Runtime.Scenes.FindObjectOfType<ResultEntrance>(includeInactive: true)!;
        race.ToGo();
        race.Host.RunSeconds(2);
        // A hazard set down in the craft's way, a few metres ahead.
        var hazard = race.Runtime.Scenes.FindObjectsOfType<CrashCause>().First(c => c.gameObject.ActiveInHierarchy).transform;
        var (distance, offset) = race.Where();
        // The hazard goes 8 m ahead at the craft's own offset, so riding on unsteered meets it. It
        // keeps its own height, as the path's point would otherwise replace it.
        hazard.Position = race.Layout.Path.PointAt(distance + 8f, offset) with { Y = hazard.Position.Y };
        race.Host.RunUntil(() => GameConstants.isGameOver, 60 * 2, "the crash");
        double hit = race.Now;
        race.Host.Frame();

        // The result dialog is up at once, as the failure has it, but its panel waits.
        Assert.True(race.Shows(RaceObjects.ResultDialog));
        Assert.True(crash.HasCrashed);
        // The restart button sits on the panel, so its absence shows that the panel is still held
        // back while the dialog is already up.
        Assert.False(race.Shows(RaceObjects.ResultRestartButton));
        race.Host.RunSeconds(0.4);
        var held = camera.Position;
        race.Host.RunSeconds(0.4);
        // The view is compared over the stretch from about 0.4 to 0.8 s after the hit, which
        // leaves it a moment to come to rest first.
        Assert.True(Vector3.Distance(held, camera.Position) < 0.5f, $"The view moved from {held} to {camera.Position} after the crash.");
        Assert.True(crash.Tumbled > 180f, $"The craft turned over only {crash.Tumbled:F0} degrees.");
        Assert.True(entrance.IsWaiting);

        race.Host.RunUntil(() => race.Shows(RaceObjects.ResultRestartButton), 60, "the result panel");
        // The clock was read at the hit, before the extra frame, so the whole wait is measured.
        // The 0.05 s tolerance is three frames at 60 a second.
        Assert.Equal(ResultEntrance.Beat, race.Now - hit, 0.05);
    }

    [Fact]
    public void Other_losses_show_the_result_panel_at_once()
    {
        using var race = new Race(1);
        race.ToGo();
        race.Host.RunSeconds(1);
        race.Host.Input.Hold(Engine.Input.Key.LeftArrow);
        race.Host.RunUntil(() => GameConstants.isGameOver, 60 * 6, "the stray");
        race.Host.Input.Release(Engine.Input.Key.LeftArrow);
        // No frame is run after the loss, so the panel must be up on the very frame that decides
        // the race.
        Assert.True(race.Shows(RaceObjects.ResultRestartButton));
        // Shows that the race was lost by straying and not by striking something on the way out.
        Assert.False(race.Runtime.Scenes.FindObjectOfType<CrashMoment>()!.HasCrashed);
    }

    [Fact]
    public void A_new_players_first_race_shows_the_keys_line_from_go_for_a_few_seconds_and_never_again()
    {
        using (var first = new Race(1))
        {
            Assert.False(first.Shows(RaceObjects.KeysHint));
            first.ToGo();
            first.Host.Frame();
            Assert.True(first.Shows(RaceObjects.KeysHint));
            // The preference is already stored one frame after GO, while the line is still up, so
            // leaving the race early does not bring it back.
            Assert.Equal(1, first.Runtime.Preferences.GetInt(PreferenceKeys.KeysHintShown));
            first.Host.RunSeconds(KeysHint.ShowSeconds + 0.2);
            Assert.False(first.Shows(RaceObjects.KeysHint));
        }

        // A player who has seen it: the store says so.
        using var later = new Race(1);
        // Stored before GO, because that is when the line would come up.
        later.Runtime.Preferences.SetInt(PreferenceKeys.KeysHintShown, 1);
        later.ToGo();
        later.Host.RunSeconds(1);
        Assert.False(later.Shows(RaceObjects.KeysHint));
    }
}
