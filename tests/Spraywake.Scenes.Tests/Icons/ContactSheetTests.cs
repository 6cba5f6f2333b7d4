/*
 * Draws the whole icon set onto one picture and saves it as a PNG for looking at. Each background
 * colour gets a band of the same layout, from full size down to the stretched panel and buttons,
 * and the test itself checks only that a file of some size was written.
 */
using Spraywake.Engine.Rendering;
using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Scenes.Tests.Icons;

public sealed class ContactSheetTests
{
    /// <summary>
    /// Room for a 128 pixel icon with 4 pixels on each side.
    /// </summary>
    private const int Cell = 136;
    private const int Columns = 9;

    private static readonly Color[] Backgrounds = [Color.FromHex("#808080"), Color.FromHex("#1B2A4A")];

    /// <summary>
    /// Every icon at full size, then at a half and a quarter, on mid grey and on dark blue, with the
    /// sliced pieces stretched; written to the temp folder to be looked at.
    /// </summary>
    [Fact]
    public void ContactSheetIsWrittenAsAPng()
    {
        var library = IconLibrary.Shared;
        var icons = Enum.GetValues<Icon>();
        // Rounds up, so a last row that is only partly filled still gets its height.
        int rows = (icons.Length + Columns - 1) / Columns;
        int bandHeight = rows * Cell + 2 * 68 + 40 + 220;
        var sheet = new ContactSheet(Columns * Cell, bandHeight * Backgrounds.Length);

        for (int band = 0; band < Backgrounds.Length; band++)
        {
            int top = band * bandHeight;
            sheet.FillRect(0, top, sheet.Width, bandHeight, Backgrounds[band]);
            // Icon 10 goes to column 1 of row 1, at x 140 and 140 below the band's top.
            for (int i = 0; i < icons.Length; i++)
                sheet.Place(library.Get(icons[i]).Texture, i % Columns * Cell + 4, top + i / Columns * Cell + 4);

            int small = top + rows * Cell;
            for (int i = 0; i < icons.Length; i++)
            {
                var texture = library.Get(icons[i]).Texture;
                sheet.Place(texture, 8 + i % 17 * 70, small + i / 17 * 68, shrink: 2);
                sheet.Place(texture, 8 + i * 40, small + 2 * 68, shrink: 4);
            }

            int stretched = small + 2 * 68 + 48;
            sheet.PlaceSliced(library.Get(Icon.Panel), 8, stretched, 420, 190);
            sheet.PlaceSliced(library.Get(Icon.Button), 460, stretched + 20, 300, 100);
            sheet.PlaceSliced(library.Get(Icon.Button), 800, stretched + 30, 160, 70);
        }

        string path = Path.Combine(Path.GetTempPath(), "icons.png");
        // The block closes the file before its length is read below.
        using (var file = File.Create(path))
            PngWriter.Write(file, sheet.ToRgba(), sheet.Width, sheet.Height);
        Assert.True(new FileInfo(path).Length > 1000);
    }
}
