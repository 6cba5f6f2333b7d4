/*
 * Checks which graphic gets the pointer when several lie under the same window point. Each case
 * puts its own objects over a shared base, a large image named Below, and Raycast is then asked
 * for the topmost target at the probe. An expected name of Below means that the pointer went
 * through or past what was put on top. Build has to run before the raycast, since it can also move
 * the probe.
 */
using System.Numerics;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Large enough that an element shifted by 50 units still covers the probe: B spans x from -50
    /// to 150.
    /// </summary>
    private static readonly Vector2 Size = new(200, 200);

    [Theory]
    [InlineData("later sibling is on top", "B")]
    [InlineData("child is over its parent", "Child")]
    [InlineData("higher sort order wins over a later canvas", "High")]
    [InlineData("equal sort order goes to the later canvas", "Later")]
    [InlineData("a graphic that is no raycast target lets the pointer through", "Below")]
    [InlineData("a text lets the pointer through unless told", "Below")]
    [InlineData("a hidden object is not hit", "Below")]
    [InlineData("a disabled canvas is not hit", "Below")]
    [InlineData("a turned square misses outside its diamond", "Below")]
    [InlineData("a turned square hits inside its diamond", "Diamond")]
    [InlineData("a mask clips what sticks out of it", "Below")]
    public void The_topmost_target_takes_the_pointer(string scenario, string expected)
    {
        // Centre of the 1280 × 720 window, where an element at position zero has its middle. The
        // callback changes this same variable through ref, so the raycast sees the moved point.
        var probe = new Vector2(640, 360);
        using var host = UiFixture.Host(scene => Build(scene, scenario, ref probe));

        // Hitting nothing gives null, which fails against the expected name instead of throwing.
        Assert.Equal(expected, host.Runtime.UI.Raycast(probe)?.gameObject.Name);
    }

    /// <summary>
    /// The case labels must match the InlineData texts exactly: an unknown scenario passes through
    /// the switch and leaves Below alone in the scene.
    /// </summary>
    private static void Build(Scene scene, string scenario, ref Vector2 probe)
    {
        var canvas = UiFixture.Canvas(scene);
        UiFixture.Image(canvas, "Below", Vector2.Zero, new Vector2(1000, 600));
        switch (scenario)
        {
            case "later sibling is on top":
                UiFixture.Image(canvas, "A", Vector2.Zero, Size);
                UiFixture.Image(canvas, "B", new Vector2(50, 0), Size);
                break;
            case "child is over its parent":
                var parent = UiFixture.Image(canvas, "Parent", Vector2.Zero, Size).gameObject;
                UiFixture.Image(parent, "Child", Vector2.Zero, Size * 0.5f);
                break;
            case "higher sort order wins over a later canvas":
                // High is made first, so going by canvas order alone would pick Low.
                UiFixture.Image(UiFixture.Canvas(scene, "HighCanvas", sortOrder: 5), "High", Vector2.Zero, Size);
                UiFixture.Image(UiFixture.Canvas(scene, "LowCanvas", sortOrder: 1), "Low", Vector2.Zero, Size);
                break;
            case "equal sort order goes to the later canvas":
                UiFixture.Image(UiFixture.Canvas(scene, "EarlierCanvas"), "Earlier", Vector2.Zero, Size);
                UiFixture.Image(UiFixture.Canvas(scene, "LaterCanvas"), "Later", Vector2.Zero, Size);
                break;
            case "a graphic that is no raycast target lets the pointer through":
                UiFixture.Image(canvas, "Decoration", Vector2.Zero, Size).RaycastTarget = false;
                break;
            case "a text lets the pointer through unless told":
                // RaycastTarget is left untouched, so this covers the default of Text.
                UiFixture.Rect(canvas, "Label", Vector2.Zero, Size).AddComponent<Text>().Content = "Play";
                break;
            case "a hidden object is not hit":
                UiFixture.Image(canvas, "Hidden", Vector2.Zero, Size).gameObject.SetActive(false);
                break;
            case "a disabled canvas is not hit":
                // Its sort order of 9 would put it over the base canvas if it were enabled.
                var off = UiFixture.Canvas(scene, "OffCanvas", sortOrder: 9);
                UiFixture.Image(off, "Off", Vector2.Zero, Size);
                off.GetComponent<Canvas>()!.Enabled = false;
                break;
            case "a turned square misses outside its diamond":
            case "a turned square hits inside its diamond":
                // Each probe would give the opposite answer on an unturned square: (80, 80) is
                // within its half size of 100 and (130, 0) is not. Once turned, the edge is where
                // |x| + |y| = 141, so a sum of 160 misses and 130 hits.
                UiFixture.Image(canvas, "Diamond", Vector2.Zero, Size).transform.LocalEulerAngles = new Vector3(0, 0, 45);
                // The diamond reaches 141 px from its centre along the axes but only 100 px along x = y.
                probe += scenario.Contains("misses") ? new Vector2(80, 80) : new Vector2(130, 0);
                break;
            case "a mask clips what sticks out of it":
                // The viewport spans x from -400 to -200, and Outside, 300 units to its right, is
                // centred on the probe, so the mask alone keeps it from being hit.
                var viewport = UiFixture.Rect(canvas, "Viewport", new Vector2(-300, 0), Size);
                viewport.AddComponent<RectMask>();
                UiFixture.Image(viewport, "Outside", new Vector2(300, 0), Size);
                break;
        }
    }
}
