/*
 * Checks the icon pictures and the library that hands them out. Most tests read sprites from
 * IconLibrary.Shared, which is one instance for the whole run, so they cannot count on icons being
 * unpainted when they start. Drawing is tested on IconArt directly, and the sliced panel and
 * button are checked for borders that hold their corners.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Scenes.Tests.Icons;

public sealed class IconTests
{
    public static TheoryData<Icon> AllIcons => [.. Enum.GetValues<Icon>()];

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void IconIsA128PictureWithSolidPartsSoftEdgesAndClearCorners(Icon icon)
    {
        var texture = IconLibrary.Shared.Get(icon).Texture;

        Assert.Equal((128, 128), (texture.Width, texture.Height));
        var alphas = Alphas(texture);
        Assert.Contains(alphas, a => a == 255);
        // Anti-aliased edges leave a good number of partly covered pixels.
        Assert.True(alphas.Count(a => a is > 0 and < 255) > 100);
        foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 127), (127, 127) })
            Assert.Equal(0, texture.Pixels[(y * 128 + x) * 4 + 3]);
    }

    [Fact]
    public void DrawingIsTheSameEveryTime()
    {
        // Goes round the library, which hands back the same sprite and would make the comparison
        // prove nothing.
        foreach (var icon in Enum.GetValues<Icon>())
            Assert.Equal(IconArt.Draw(icon).Texture.Pixels, IconArt.Draw(icon).Texture.Pixels);
    }

    [Fact]
    public void TheLibraryPaintsEachIconOnceForTheProgramWhileAWorkerPaintsTheRest()
    {
        var library = IconLibrary.Shared;
        library.PaintInBackground();
        // Many threads ask for icons while the background painting may still be running, so both
        // can want the same icon at once.
        var seen = Enum.GetValues<Icon>().AsParallel().Select(icon => (icon, library.Get(icon))).ToArray();

        // A second request must return the very same object, not just an equal picture.
        foreach (var (icon, sprite) in seen)
            Assert.Same(sprite, library.Get(icon));
        Assert.Throws<ArgumentOutOfRangeException>(() => library.Get((Icon)999));
    }

    /// <summary>
    /// Whatever a sliced sprite stretches must look the same all along: every row of the middle
    /// columns and every column of the middle rows is uniform in alpha, so the rounded corners
    /// sit wholly inside the borders.
    /// </summary>
    [Theory]
    [InlineData(Icon.Panel)]
    [InlineData(Icon.Button)]
    public void SlicedPiecesKeepTheirCornersInsideTheBorders(Icon icon)
    {
        var sprite = IconLibrary.Shared.Get(icon);
        var texture = sprite.Texture;
        // The border holds left, bottom, right and top in that order, in pixels.
        int left = (int)sprite.Border.X, bottom = (int)sprite.Border.Y, right = (int)sprite.Border.Z, top = (int)sprite.Border.W;

        Assert.True(left > 0 && right > 0 && top > 0 && bottom > 0);
        // At least one column and one row must remain between the borders to be stretched.
        Assert.True(left + right < texture.Width && top + bottom < texture.Height);
        // Along each row the stretched columns must match the first one past the left border. A
        // corner curve reaching beyond the border would change the alpha there and fail.
        for (int y = 0; y < texture.Height; y++)
            for (int x = left; x < texture.Width - right; x++)
                Assert.Equal(Alpha(texture, left, y), Alpha(texture, x, y));
        // The same check turned round, with rows counted from the top of the picture.
        for (int x = 0; x < texture.Width; x++)
            for (int y = top; y < texture.Height - bottom; y++)
                Assert.Equal(Alpha(texture, x, top), Alpha(texture, x, y));
    }

    private static byte Alpha(Texture texture, int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];

    private static byte[] Alphas(Texture texture) =>
        Enumerable.Range(0, texture.Width * texture.Height).Select(i => texture.Pixels[i * 4 + 3]).ToArray();
}
