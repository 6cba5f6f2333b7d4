using Spraywake.Engine.Application;
using Spraywake.Launch;

namespace Spraywake.Desktop.Tests;

/// <summary>The command-line rules, read in this process without a window.</summary>
public sealed class LaunchCommandLineTests
{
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
        Assert.Null(options.FrameLimit);
        Assert.False(options.LogStats);
        Assert.False(options.Benchmark);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options_with_paths_made_absolute()
    {
        var options = Start(["--data-dir", "save", "--width", "1024", "--height", "600", "--fullscreen", "--mute",
            "--scene", "Harbour", "--screenshot", "shots/one.PNG", "--record-audio", "sound/mix.wav", "--frames", "5", "--stats"]);

        Assert.Equal(Path.GetFullPath("save"), options.DataDirectory);
        Assert.Equal((1024, 600, "Harbour"), (options.Width, options.Height, options.Scene));
        Assert.True(options.Fullscreen);
        Assert.True(options.Mute);
        Assert.Equal(Path.GetFullPath("shots/one.PNG"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("sound/mix.wav"), options.RecordAudioPath);
        Assert.Equal(5, options.FrameLimit);
        Assert.True(options.LogStats);
    }

    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, LaunchOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--frames", "3" }, 3)]
    public void A_screenshot_or_a_frame_count_ends_the_run_after_that_many_frames(string[] args, int frames)
    {
        Assert.Equal(frames, Start(args).FrameLimit);
    }

    [Fact]
    public void A_benchmark_runs_its_frames_uncapped()
    {
        var options = Start(["--benchmark", "90", "--screenshot", "last.png"]);

        Assert.True(options.Benchmark);
        Assert.Equal(90, options.FrameLimit);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, "'--bogus'")]
    [InlineData(new[] { "--benchmark", "0" }, "--benchmark must be at least 1")]
    [InlineData(new[] { "--benchmark", "10", "--frames", "10" }, "leave out --frames")]
    [InlineData(new[] { "--width", "100" }, "--width must be between")]
    [InlineData(new[] { "--height", "99999" }, "--height must be between")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot must name a .png file")]
    [InlineData(new[] { "--record-audio", "mix.mp3" }, "--record-audio must name a .wav file")]
    [InlineData(new[] { "--scene", "demo" }, "Known scenes: Demo, Harbour")]
    public void Mistakes_ask_for_the_usage_exit_code_and_say_what_is_wrong(string[] args, string message)
    {
        var (request, _, error) = Parse(args);

        Assert.Null(request.Options);
        Assert.Equal(ExitCodes.Usage, request.ExitCode);
        Assert.Contains(message, error);
        Assert.Contains("--help", error);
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

    private static LaunchOptions Start(string[] args)
    {
        var (request, _, error) = Parse(args);
        return request.Options ?? throw new Xunit.Sdk.XunitException($"Expected to start, got exit {request.ExitCode}: {error}");
    }

    private static (LaunchRequest Request, string Output, string Error) Parse(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var request = LaunchCommandLine.Parse(args, Scenes, "Demo", output, error);
        return (request, output.ToString(), error.ToString());
    }
}
