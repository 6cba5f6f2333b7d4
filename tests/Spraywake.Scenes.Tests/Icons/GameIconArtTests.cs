/*
 * Checks the tile that GameIconArt.Draw makes at several sizes: its dimensions, clear corners and
 * solid body, that repeated drawing gives the same pixels, and that sizes out of range are
 * refused.
 */
using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Scenes.Tests.Icons;

public sealed class GameIconArtTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(GameIconArt.LargestSize)]
    public void EverySizeIsAnOpaqueTileWithClearRoundedCorners(int size)
    {
        var icon = GameIconArt.Draw(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Four bytes a pixel, row by row, with alpha last.
        byte Alpha(int x, int y) => icon.Pixels[(y * size + x) * 4 + 3];
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.Equal(0, Alpha(x, y));
        // At size 16 these are (8, 2), (2, 8) and (8, 14), close to the top, left and bottom edges
        // but away from the corners.
        foreach (var (x, y) in new[] { (size / 2, size / 8), (size / 8, size / 2), (size / 2, size - size / 8) })
            Assert.Equal(255, Alpha(x, y));
    }

    [Fact]
    public void TheSameSizeDrawsTheSamePixels() =>
        Assert.Equal(GameIconArt.Draw(32).Pixels, GameIconArt.Draw(32).Pixels);

    [Theory]
    [InlineData(15)]
    [InlineData(GameIconArt.LargestSize + 1)]
    public void SizesOutsideTheRangeAreRefused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIconArt.Draw(size));
}
