/*
 * Checks the shape of a radially filled image by testing points against its triangles instead of
 * comparing vertices. An image is drawn with the given amount, direction and origin, its vertices
 * are read as a fan round the first one, and eight probes tell which eighths of the turn are
 * covered. Cross serves both the point test and the check of the winding.
 */
using System.Numerics;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class RadialFillTests
{
    // Probes halfway out at the middle of each eighth of a turn, named by compass points, y up.
    private static readonly (string Name, float Degrees)[] Probes =
    [
        ("NNE", 67.5f), ("ENE", 22.5f), ("ESE", -22.5f), ("SSE", -67.5f),
        ("SSW", -112.5f), ("WSW", -157.5f), ("WNW", 157.5f), ("NNW", 112.5f),
    ];

    /// <summary>
    /// Each eighth is 45 degrees, so 0.25 clockwise from the top sweeps from 90 to 0 and takes in
    /// the probes at 67.5 and 22.5. Names are listed in the order of Probes, clockwise from the
    /// top, for counter-clockwise fills too. An amount of 1.5 counts as a full turn.
    /// </summary>
    [Theory]
    [InlineData(0f, true, FillOrigin.Top, "")]
    [InlineData(0.25f, true, FillOrigin.Top, "NNE ENE")]
    [InlineData(0.5f, true, FillOrigin.Top, "NNE ENE ESE SSE")]
    [InlineData(1f, true, FillOrigin.Top, "NNE ENE ESE SSE SSW WSW WNW NNW")]
    [InlineData(0.25f, false, FillOrigin.Top, "WNW NNW")]
    [InlineData(0.5f, false, FillOrigin.Top, "SSW WSW WNW NNW")]
    [InlineData(0.25f, true, FillOrigin.Right, "ESE SSE")]
    [InlineData(0.375f, true, FillOrigin.Bottom, "SSW WSW WNW")]
    [InlineData(1.5f, false, FillOrigin.Left, "NNE ENE ESE SSE SSW WSW WNW NNW")]
    public void A_radial_fill_covers_the_sector_swept_from_its_origin(float amount, bool clockwise, FillOrigin origin, string covered)
    {
        // A wide rectangle, so the sweep's angles are measured on the rectangle squashed to a square.
        using var host = UiFixture.Host(scene =>
        {
            var image = UiFixture.Image(UiFixture.Canvas(scene), "Gauge", Vector2.Zero, new Vector2(400, 200));
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = amount;
            image.FillClockwise = clockwise;
            image.FillOrigin = origin;
        });
        var list = host.Runtime.UI.BuildDrawList();
        // With nothing filled the list can be empty and there is no item to look up; an empty fan
        // covers no probe.
        var fan = list.Items.Length == 0 ? [] : list.VerticesOf(UiFixture.ItemOf(list, "Gauge")).ToArray();

        var hits = new List<string>();
        foreach (var (name, degrees) in Probes)
        {
            // For example, NNE at 67.5 degrees gives (640 + 38.3, 360 - 46.2) = (678.3, 313.8).
            float radians = degrees * MathF.PI / 180f;
            // Window pixels: the gauge's centre is (640, 360), half its size (200, 100), y down.
            var probe = new Vector2(640 + 100 * MathF.Cos(radians), 360 - 50 * MathF.Sin(radians));
            if (FanContains(fan, probe))
                hits.Add(name);
        }

        Assert.Equal(covered, string.Join(' ', hits));
        // The winding must be the same for both directions of fill; the small tolerance admits
        // triangles without area.
        for (int i = 1; i + 1 < fan.Length; i++)
            Assert.True(Cross(fan[0].Position, fan[i].Position, fan[i + 1].Position) <= 1e-3f, "fan triangles run counter-clockwise on the screen");
    }

    /// <summary>
    /// A point is inside when the three cross products do not differ in sign, so either winding
    /// works and a point on an edge counts as inside. Fewer than three vertices make no triangle
    /// and give false.
    /// </summary>
    private static bool FanContains(UiVertex[] fan, Vector2 point)
    {
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var (a, b, c) = (fan[0].Position, fan[i].Position, fan[i + 1].Position);
            float d1 = Cross(a, b, point), d2 = Cross(b, c, point), d3 = Cross(c, a, point);
            bool hasNegative = d1 < 0 || d2 < 0 || d3 < 0, hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(hasNegative && hasPositive))
                return true;
        }
        return false;
    }

    /// <summary>Negative when a, b, c turn counter-clockwise on a y-down screen.</summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
