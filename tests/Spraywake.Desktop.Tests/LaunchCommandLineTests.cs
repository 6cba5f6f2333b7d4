/*
 * Checks how command-line arguments become a LaunchRequest, by calling LaunchCommandLine.Parse
 * directly with a fixed scene list and string writers in place of the console. A request either
 * carries options, when the game should start, or null options and an exit code, when the program
 * should end after help or a mistake. Tests of accepted arguments go through Start, which fails
 * the test when no options come back; tests of help and refusals call the local Parse, since they
 * need the exit code and the text written.
 */
using Spraywake.Engine.Application;
using Spraywake.Engine.Input;
using Spraywake.Launch;

namespace Spraywake.Desktop.Tests;

/// <summary>The command-line rules, read in this process without a window.</summary>
public sealed class LaunchCommandLineTests
{
    /// <summary>
    /// 'Harbour' is there so a test can ask for a scene other than the default 'Demo'. The refused
    /// scene 'demo' shows that names are matched by case.
    /// </summary>
    private static readonly string[] Scenes = ["Demo", "Harbour"];

    [Fact]
    public void No_arguments_start_the_default_scene_in_a_1280x720_window_with_the_user_data_folder()
    {
        var options = Start([]);

        Assert.Equal(DataFolder.Resolve(null), options.DataDirectory);
        Assert.Equal((1280, 720, "Demo"), (options.Width, options.Height, options.Scene));
        Assert.False(options.Fullscreen);
        Assert.False(options.Mute);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.RecordAudioPath);
        // Null means no limit: HeadlessLoop compares the frame number with it, and no number
        // equals null.
        Assert.Null(options.FrameLimit);
        Assert.False(options.LogStats);
        Assert.Equal((null, null, null, false), (options.Level, options.Craft, options.Rider, options.PressOk));
        Assert.False(options.Benchmark);
        Assert.Equal(0, options.FastForwardSeconds);
        Assert.Null(options.ClockSeconds);
        Assert.False(options.Autopilot);
        Assert.Equal((false, false), (options.Headless, options.PrintSaves));
    }

    [Fact]
    public void Every_option_reaches_the_launch_options_with_paths_made_absolute()
    {
        // The capitals in 'one.PNG' check that the extension test ignores case; level 20, craft 4
        // and rider 1 sit at the ends of their ranges.
        var options = Start(["--data-dir", "save", "--width", "1024", "--height", "600", "--fullscreen", "--mute",
            "--scene", "Harbour", "--screenshot", "shots/one.PNG", "--record-audio", "sound/mix.wav", "--frames", "5", "--stats",
            "--level", "20", "--craft", "4", "--rider", "1", "--press-ok", "--print-saves", "--fast-forward", "12.5", "--clock", "3"]);

        // A relative path is resolved against the current folder, which the test and the parser
        // share by running in one process.
        Assert.Equal(Path.GetFullPath("save"), options.DataDirectory);
        Assert.Equal((1024, 600, "Harbour"), (options.Width, options.Height, options.Scene));
        Assert.True(options.Fullscreen);
        Assert.True(options.Mute);
        Assert.Equal(Path.GetFullPath("shots/one.PNG"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("sound/mix.wav"), options.RecordAudioPath);
        Assert.Equal(5, options.FrameLimit);
        Assert.True(options.LogStats);
        Assert.Equal((20, 4, 1, true), (options.Level, options.Craft, options.Rider, options.PressOk));
        Assert.Equal((12.5, 3.0), (options.FastForwardSeconds, options.ClockSeconds));
        Assert.True(options.PrintSaves);
    }

    [Theory]
    [InlineData("--data-dir", "@saves")]
    [InlineData("--click", "@Play@10")]
    public void A_value_starting_with_an_at_sign_is_taken_as_written(string option, string value)
    {
        var options = Start([option, value]);

        if (option == "--data-dir")
            Assert.Equal(Path.GetFullPath(value), options.DataDirectory);
        else
            Assert.Equal([new ScriptedClick("@Play", 10)], options.Clicks);
    }

    [Fact]
    public void A_headless_run_keeps_its_screen_size_frames_and_scripts()
    {
        // --mute is accepted beside --headless, while options such as --fullscreen and --stats are
        // refused there.
        var options = Start(["--headless", "--width", "640", "--height", "360", "--frames", "30", "--click", "Play Button@10", "--mute"]);

        Assert.True(options.Headless);
        Assert.Equal((640, 360, 30), (options.Width, options.Height, options.FrameLimit));
        Assert.Equal([new ScriptedClick("Play Button", 10)], options.Clicks);
    }

    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, LaunchOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--frames", "3" }, 3)]
    public void A_screenshot_or_a_frame_count_ends_the_run_after_that_many_frames(string[] args, int frames)
    {
        Assert.Equal(frames, Start(args).FrameLimit);
    }

    [Fact]
    public void The_autopilot_plays_from_the_start_scene_and_may_be_cut_short_for_a_screenshot()
    {
        var options = Start(["--autopilot", "--frames", "900", "--screenshot", "race.png"]);

        Assert.True(options.Autopilot);
        Assert.Equal("Demo", options.Scene);
        // The given 900 wins over the default limit that --screenshot brings when it stands alone.
        Assert.Equal(900, options.FrameLimit);
    }

    /// <summary>
    /// Null is an option not given and 0 stands for auto, so the two stay apart. Numbers become
    /// percentages and move to a settings step: 0.62 is 62 percent and ends at 60, while 0.75 is
    /// already a step and stays 75.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("auto", 0)]
    [InlineData("AUTO", 0)]
    [InlineData("0.75", 75)]
    [InlineData("1", 100)]
    [InlineData("0.5", 50)]
    [InlineData("0.62", 60)]
    public void A_render_scale_is_taken_as_a_percentage_on_the_settings_steps_or_auto(string? value, int? percent)
    {
        Assert.Equal(percent, Start(value is null ? [] : ["--render-scale", value]).RenderScale);
    }

    [Fact]
    public void A_benchmark_runs_its_frames_uncapped()
    {
        var options = Start(["--benchmark", "90", "--screenshot", "last.png"]);

        Assert.True(options.Benchmark);
        // The number after --benchmark is itself the frame limit, and giving --frames as well is
        // refused as a mistake.
        Assert.Equal(90, options.FrameLimit);
    }

    /// <summary>
    /// Each row pairs one wrong command line with a piece of the message it must cause. Values such
    /// as 0 and 100001 for --benchmark lie just outside the accepted range, to hold both ends in
    /// place. A negative number must reach the range check as a value and not be taken for an
    /// option, and 99999999999, too large for an int, is reported as not a whole number. Conflicts
    /// count in either order, as --stats before --headless shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "'--bogus'")]
    [InlineData(new[] { "--benchmark", "0" }, "--benchmark must be between 1 and 100000, not 0")]
    [InlineData(new[] { "--benchmark", "100001" }, "--benchmark must be between 1 and 100000, not 100001")]
    [InlineData(new[] { "--benchmark", "10", "--frames", "10" }, "leave out --frames")]
    [InlineData(new[] { "--width", "100" }, "--width must be between")]
    [InlineData(new[] { "--height", "99999" }, "--height must be between")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be between 1 and 10000000, not 0")]
    [InlineData(new[] { "--frames", "10000001" }, "--frames must be between 1 and 10000000, not 10000001")]
    [InlineData(new[] { "--key", "Enter@5-10000001" }, "--key needs a key name and a frame")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot must name a .png file")]
    [InlineData(new[] { "--record-audio", "mix.mp3" }, "--record-audio must name a .wav file")]
    [InlineData(new[] { "--scene", "demo" }, "Known scenes: Demo, Harbour")]
    [InlineData(new[] { "--click", "Play Button" }, "--click needs a button name and a frame")]
    [InlineData(new[] { "--click", "Play@0" }, "--click needs a button name and a frame")]
    [InlineData(new[] { "--key", "Spacebar@3" }, "--key needs a key name and a frame")]
    [InlineData(new[] { "--key", "LeftArrow@30-20" }, "--key needs a key name and a frame")]
    [InlineData(new[] { "--key", "LeftArrow@0-20" }, "--key needs a key name and a frame")]
    [InlineData(new[] { "--key", "LeftArrow@5-" }, "--key needs a key name and a frame")]
    [InlineData(new[] { "--fast-forward", "-1" }, "--fast-forward must be from 0 to 3600 seconds, not -1")]
    [InlineData(new[] { "--fast-forward", "4000" }, "--fast-forward must be from 0 to 3600 seconds")]
    [InlineData(new[] { "--fast-forward", "NaN" }, "--fast-forward must be")]
    [InlineData(new[] { "--fast-forward", "1,5" }, "--fast-forward must be a number of seconds, not '1,5'")]
    [InlineData(new[] { "--clock", "0" }, "--clock must be more than 0 to 3600 seconds, not 0")]
    [InlineData(new[] { "--clock", "soon" }, "--clock must be a number of seconds, not 'soon'")]
    [InlineData(new[] { "--autopilot", "--click", "Play@3" }, "--autopilot presses everything itself")]
    [InlineData(new[] { "--autopilot", "--key", "Enter@3" }, "--autopilot presses everything itself")]
    [InlineData(new[] { "--autopilot", "--press-ok" }, "--autopilot presses everything itself")]
    [InlineData(new[] { "--level", "0" }, "--level must be between 1 and 20, not 0")]
    [InlineData(new[] { "--level", "21" }, "--level must be between 1 and 20, not 21")]
    [InlineData(new[] { "--craft", "5" }, "--craft must be between 1 and 4, not 5")]
    [InlineData(new[] { "--rider", "-1" }, "--rider must be between 1 and 4, not -1")]
    [InlineData(new[] { "--level", "two" }, "--level must be a whole number, not 'two'")]
    [InlineData(new[] { "--width" }, "Required argument missing for option: '--width'")]
    [InlineData(new[] { "--mute", "--screenshot" }, "Required argument missing for option: '--screenshot'")]
    [InlineData(new[] { "--width", "1e3" }, "--width must be a whole number, not '1e3'")]
    [InlineData(new[] { "--height", "720px" }, "--height must be a whole number, not '720px'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames must be a whole number, not 'ten'")]
    [InlineData(new[] { "--width", "99999999999" }, "--width must be a whole number")]
    [InlineData(new[] { "--width", "-1280" }, "--width must be between")]
    [InlineData(new[] { "--width", "800", "--width", "900" }, "'--width' expects a single argument")]
    [InlineData(new[] { "Demo" }, "'Demo'")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs the window: leave out --headless")]
    [InlineData(new[] { "--headless", "--benchmark", "10" }, "--benchmark needs the window")]
    [InlineData(new[] { "--headless", "--fullscreen" }, "--fullscreen needs the window")]
    [InlineData(new[] { "--stats", "--headless" }, "--stats needs the window")]
    [InlineData(new[] { "--headless", "--fast-forward", "5" }, "--fast-forward needs the window")]
    [InlineData(new[] { "--render-scale", "0.4" }, "--render-scale must be 'auto' or a number from 0.5 to 1 (such as 0.75), not '0.4'")]
    [InlineData(new[] { "--render-scale", "1.5" }, "--render-scale must be 'auto' or a number from 0.5 to 1")]
    [InlineData(new[] { "--render-scale", "75%" }, "--render-scale must be 'auto' or a number from 0.5 to 1")]
    [InlineData(new[] { "--render-scale", "0,75" }, "--render-scale must be 'auto' or a number from 0.5 to 1")]
    [InlineData(new[] { "--headless", "--render-scale", "auto" }, "--render-scale needs the window")]
    public void Mistakes_ask_for_the_usage_exit_code_and_say_what_is_wrong(string[] args, string message)
    {
        var (request, _, error) = Parse(args);

        Assert.Null(request.Options);
        Assert.Equal(ExitCodes.Usage, request.ExitCode);
        Assert.Contains(message, error);
        Assert.Contains("--help", error);
    }

    [Theory]
    [InlineData("--screenshot", "shots.png", "is a folder; it must name a .png file")]
    [InlineData("--screenshot", "notes.txt/shot.png", "is a file, not a folder")]
    [InlineData("--record-audio", "mix.wav", "is a folder; it must name a .wav file")]
    public void An_output_path_that_cannot_become_a_file_is_refused_before_the_run(string option, string path, string message)
    {
        using var folder = new Support.TempFolder();
        // These folders end in .png and .wav, so they pass the check on the extension and only a
        // look at the disk can refuse them.
        Directory.CreateDirectory(folder.File("shots.png"));
        Directory.CreateDirectory(folder.File("mix.wav"));
        File.WriteAllText(folder.File("notes.txt"), "kept");

        var (request, _, error) = Parse([option, folder.File(path)]);

        Assert.Equal(ExitCodes.Usage, request.ExitCode);
        Assert.Contains(message, error);
        // The refusal must leave the user's file as it was, even though 'notes.txt' was named as
        // if it were a folder.
        Assert.Equal("kept", File.ReadAllText(folder.File("notes.txt")));
    }

    [Fact]
    public void Scripted_clicks_come_in_frame_order_and_keys_by_their_names()
    {
        // The click 'Play @ Button@12' is split at its last at sign, so the name may hold others.
        // 'enter' in small letters checks that key names ignore case.
        var options = Start(["--click", "Next Page@40", "--click", "Play @ Button@12", "--key", "enter@20", "--key", "RightArrow@5",
            "--key", "LeftArrow@100-159", "--key", "A@7-7"]);

        // Clicks are sorted by frame, so 12 comes before 40 although it was given second; keys
        // stay in the order given, with 20 before 5.
        Assert.Equal([new ScriptedClick("Play @ Button", 12), new ScriptedClick("Next Page", 40)], options.Clicks);
        // The third value is how many frames the key is held, counting both ends: 100-159 gives
        // 159 - 100 + 1 = 60, and 7-7 gives 1.
        Assert.Equal([new ScriptedKey(Key.Enter, 20), new ScriptedKey(Key.RightArrow, 5), new ScriptedKey(Key.LeftArrow, 100, 60), new ScriptedKey(Key.A, 7, 1)],
            options.Keys);
    }

    /// <summary>
    /// Without an end frame the key is held for two frames, so 'Enter@20' is down at 20 and 21; a
    /// range includes its last frame.
    /// </summary>
    [Theory]
    [InlineData("Enter@20", new[] { 20, 21 })]
    [InlineData("Enter@20-23", new[] { 20, 21, 22, 23 })]
    [InlineData("Enter@20-20", new[] { 20 })]
    public void A_scripted_key_is_down_from_its_first_frame_through_its_last(string value, int[] down)
    {
        var key = Assert.Single(Start(["--key", value]).Keys);

        // Asking about frames 1 to 40 also catches a key that goes down too early or comes up too
        // late.
        Assert.Equal(down, Enumerable.Range(1, 40).Where(key.IsDownAt));
    }

    [Fact]
    public void Help_is_written_to_the_output_and_ends_the_program_successfully()
    {
        var (request, output, error) = Parse(["--help"]);

        Assert.Null(request.Options);
        Assert.Equal(ExitCodes.Success, request.ExitCode);
        Assert.Contains("--screenshot <PATH>", output);
        Assert.Empty(error);
    }

    /// <summary>
    /// Gives the options of a command line that must be accepted. A refusal throws with the exit
    /// code and the error text, so the failed test shows the parser's own reason instead of a null
    /// reference.
    /// </summary>
    private static LaunchOptions Start(string[] args)
    {
        var (request, _, error) = Parse(args);
        return request.Options ?? throw new Xunit.Sdk.XunitException($"Expected to start, got exit {request.ExitCode}: {error}");
    }

    /// <summary>
    /// Each call gets its own writers, so the returned text belongs to that one parse.
    /// </summary>
    private static (LaunchRequest Request, string Output, string Error) Parse(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var request = LaunchCommandLine.Parse(args, Scenes, "Demo", output, error);
        return (request, output.ToString(), error.ToString());
    }
}
