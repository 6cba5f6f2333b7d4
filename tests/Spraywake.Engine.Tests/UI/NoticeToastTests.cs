/*
 * Checks the toast that shows the runtime's notices: its place and look, its timing, how it fits
 * long text, and which start-up problems raise one. A message goes in through Notices.Show or
 * comes from the runtime itself, frames are run, and the tests then read Notices.Current, the
 * toast's scene object and its draw items. Those items are found by name, NoticeToast.ObjectName
 * with Panel or Text added. Timing matters throughout, as a notice lasts ShowSeconds and the next
 * one waits for it.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class NoticeToastTests
{
    private const string Message = "Progress could not be saved.";

    [Fact]
    public void A_notice_shows_at_the_bottom_above_every_canvas_lets_the_pointer_through_and_goes_after_its_time()
    {
        // Assigned inside the scene callback, which has run by the time Host returns.
        List<string> journal = null!;
        using var host = UiFixture.Host(scene =>
        {
            // A game button right where the toast appears, on a canvas as high as the engine's own panels.
            var canvas = UiFixture.Canvas(scene, "Hud", sortOrder: Overlay.SortOrder);
            journal = UiFixture.Journal(UiFixture.Button(canvas, "Under", new Vector2(0, -300), new Vector2(400, 80)));
        });
        host.Runtime.Scenes.Register("Next", _ => { });

        host.Runtime.Notices.Show(Message);
        host.RunSeconds(1);

        Assert.Equal(Message, host.Runtime.Notices.Current);
        var list = host.Runtime.UI.BuildDrawList();
        var panel = UiFixture.ItemOf(list, NoticeToast.ObjectName + "Panel");
        Assert.Equal(640f, panel.Rect.Center.X, 0.5f);
        // Window y grows downward, so the panel's lower edge is Max.Y, BottomMargin above 720.
        Assert.Equal(720f - NoticeToast.BottomMargin, panel.Rect.Max.Y, 0.5f);
        Assert.Equal(NoticeToast.Width, panel.Rect.Width, 0.5f);
        // Divided by the panel colour's own alpha, so 1 means full strength whatever that alpha
        // is.
        Assert.Equal(1f, panel.Color.A / Overlay.Panel.A, 0.01f);
        Assert.True(IndexOf(list, NoticeToast.ObjectName + "Panel") > IndexOf(list, "Under"), "The toast is drawn under the game's canvas.");
        Assert.Equal(Message, UiFixture.ItemOf(list, NoticeToast.ObjectName + "Text").Line.ToString());

        host.ClickButton("Under");
        Assert.Equal(["press", "release", "click"], journal);

        // The notice and its object must both outlive a change of scene.
        host.LoadScene("Next");
        Assert.Equal(Message, host.Runtime.Notices.Current);
        Assert.NotNull(host.Runtime.Scenes.Find(NoticeToast.ObjectName));

        // Over a second has passed already, so another ShowSeconds is sure to run past the end.
        host.RunSeconds(NoticeToast.ShowSeconds);
        Assert.Null(host.Runtime.Notices.Current);
        Assert.Null(host.Runtime.Scenes.Find(NoticeToast.ObjectName));
        Assert.Empty(Items(host.Runtime.UI.BuildDrawList(), NoticeToast.ObjectName + "Panel"));
    }

    [Fact]
    public void Notices_show_one_after_another_on_the_real_time_clock_even_while_the_game_is_paused()
    {
        using var host = UiFixture.Host(_ => { });
        // Stops game time, so only the real-time clock can move the notices on.
        host.Runtime.Time.TimeScale = 0f;

        host.Runtime.Notices.Show("first");
        host.Runtime.Notices.Show("second");
        host.Frame();
        Assert.Equal("first", host.Runtime.Notices.Current);

        // Looks about 0.1 s before and then 0.1 s after the change, which leaves room for the
        // frame already run.
        host.RunSeconds(NoticeToast.ShowSeconds - 0.1);
        Assert.Equal("first", host.Runtime.Notices.Current);
        host.RunSeconds(0.2);
        Assert.Equal("second", host.Runtime.Notices.Current);
        // The second notice gets its own full time, counted from when it appeared about 0.1 s ago.
        host.RunSeconds(NoticeToast.ShowSeconds);
        Assert.Null(host.Runtime.Notices.Current);
    }

    [Fact]
    public void A_long_message_wraps_inside_a_taller_panel_and_a_path_too_long_for_a_line_shrinks_the_font()
    {
        string words = string.Join(' ', Enumerable.Repeat("The data folder cannot be written.", 6));
        // These 115 characters hold no space to break at, so only a smaller font can fit them on a
        // line.
        string path = "/home/player/" + string.Concat(Enumerable.Repeat("very-long-folder-name/", 4)) + "preferences.db";

        var (shortPanel, _) = Shown(Message);
        var (tallPanel, wrapped) = Shown(words);
        var (pathPanel, shrunk) = Shown($"The preference file '{path}' cannot be used.");

        Assert.True(wrapped.Count > 1, "The long message was not wrapped.");
        Assert.True(tallPanel.Rect.Height > shortPanel.Rect.Height + 20, $"The panel is {tallPanel.Rect.Height} tall for {wrapped.Count} lines.");
        Assert.All(wrapped, line => Assert.Equal(NoticeToast.FontSize, line.FontSize));
        Assert.True(shrunk[0].FontSize < NoticeToast.FontSize, "The font was not made smaller for the path.");
        // The right edge of pathPanel serves for both messages, which takes the two panels to be
        // equally wide.
        foreach (var line in wrapped.Concat(shrunk))
            Assert.True(line.Rect.Max.X <= pathPanel.Rect.Max.X, $"'{line.Line}' runs past the panel.");
        foreach (var (panel, lines) in (ReadOnlySpan<(UiDrawItem, List<UiDrawItem>)>)[(tallPanel, wrapped), (pathPanel, shrunk)])
            Assert.All(lines, line => Assert.True(line.Rect.Min.Y >= panel.Rect.Min.Y && line.Rect.Max.Y <= panel.Rect.Max.Y + 0.5f, "A line falls outside the panel."));
    }

    [Theory]
    [InlineData("fine", null)]
    [InlineData("data folder is a file", "store")]
    [InlineData("log file is a folder", "log")]
    public void A_runtime_shows_what_went_wrong_with_its_data_folder_from_its_first_frame(string arrangement, string? shown)
    {
        // Disposal runs in reverse order, so the host goes before the folder it works in.
        using var folder = new TempFolder();
        string data = folder.File("Spraywake");
        // The obstacle must be in place before the host is made: a file where the data folder
        // belongs, or a folder where the log file belongs.
        if (arrangement == "data folder is a file")
            File.WriteAllText(data, "kept");
        if (arrangement == "log file is a folder")
            Directory.CreateDirectory(Path.Combine(data, RuntimeOptions.LogFileName));

        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = data, LogToConsole = false });
        host.Frame();

        var runtime = host.Runtime;
        string? expected = shown switch
        {
            "store" => runtime.Preferences.RecoveryNotice,
            "log" => runtime.Log.FileProblem,
            _ => null,
        };
        // Guards the next check: if the runtime reported no problem where one is due, comparing
        // null with null would pass.
        Assert.Equal(shown is null, expected is null);
        Assert.Equal(expected, runtime.Notices.Current);
        Assert.Equal(shown is not null, runtime.Scenes.Find(NoticeToast.ObjectName) is not null);
    }

    /// <summary>
    /// Shows one message for a second in a host of its own and returns the panel with an item for
    /// each line of text. The host is disposed on return, and the caller reads only the items'
    /// values.
    /// </summary>
    private static (UiDrawItem Panel, List<UiDrawItem> Lines) Shown(string message)
    {
        using var host = UiFixture.Host(_ => { });
        host.Runtime.Notices.Show(message);
        host.RunSeconds(1);
        var list = host.Runtime.UI.BuildDrawList();
        return (UiFixture.ItemOf(list, NoticeToast.ObjectName + "Panel"), Items(list, NoticeToast.ObjectName + "Text"));
    }

    /// <summary>
    /// Gives the object's first item in draw order, where a higher index is drawn later and so on
    /// top, or -1 if it has none.
    /// </summary>
    private static int IndexOf(UiDrawList list, string objectName)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
            if (items[i].Graphic.gameObject.Name == objectName)
                return i;
        return -1;
    }

    /// <summary>
    /// Keeps draw order and returns an empty list when nothing has that name. One object can own
    /// several items, as wrapped text does.
    /// </summary>
    private static List<UiDrawItem> Items(UiDrawList list, string objectName)
    {
        var found = new List<UiDrawItem>();
        foreach (var item in list.Items)
            if (item.Graphic.gameObject.Name == objectName)
                found.Add(item);
        return found;
    }
}
