/*
 * Turns the raw arguments into a request either to start the game with a filled LaunchOptions or
 * to exit with a code. Parse declares the options and lets System.CommandLine split and convert
 * the words, then works in stages over one shared list of problems: ranges and conflicts are
 * checked once the parser has no errors, clicks, keys and paths are read once those checks pass,
 * and the options are built only if the list is still empty. WholeNumber, Seconds and ScalePercent
 * run inside the parser and report through its result, while the Check and Read helpers run later
 * and append to the list. No state is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Spraywake.Engine.Application;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Scenes;
using Spraywake.Window;

namespace Spraywake.Launch;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Help goes to the output writer; every
/// mistake goes to the error writer and asks for the usage exit code. Needs no window.
/// </summary>
public static class LaunchCommandLine
{
    /// <summary>
    /// Upper bound in pixels for --width and --height alike; the lower bounds come from GameWindow.
    /// </summary>
    private const int MaximumSize = 16384;
    // An hour of play: more than any race lasts, few enough frames to run at once.
    private const double MaximumSeconds = 3600;
    // Two days at 60 frames a second: any run worth scripting, and no count that wraps.
    private const int MaximumFrames = 10_000_000;
    // Each timed frame keeps its times until the end: half an hour at 60 frames a second.
    private const int MaximumBenchmarkFrames = 100_000;

    /// <summary>
    /// The default scene goes through the same check as a typed one, so it must be among the known
    /// scenes; otherwise a plain run without --scene would end with the usage code.
    /// </summary>
    public static LaunchRequest Parse(string[] args, IReadOnlyCollection<string> knownScenes, string defaultScene, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for progress and the log file",
            HelpName = "PATH",
            DefaultValueFactory = _ => DataFolder.Resolve(null),
        };
        // WholeNumber returns null only after recording an error, so the 0 merely fills the
        // non-nullable type: the error keeps Parse from getting as far as the range check. The
        // same holds for the height.
        var width = new Option<int>("--width")
        {
            Description = "Window width in pixels for this run (without it, the size the window last had)",
            HelpName = "PIXELS",
            DefaultValueFactory = _ => LaunchOptions.DefaultWidth,
            CustomParser = result => WholeNumber(result) ?? 0,
        };
        var height = new Option<int>("--height")
        {
            Description = "Window height in pixels for this run",
            HelpName = "PIXELS",
            DefaultValueFactory = _ => LaunchOptions.DefaultHeight,
            CustomParser = result => WholeNumber(result) ?? 0,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen, and keep to it (F11 and the settings switch at any time)" };
        var mute = new Option<bool>("--mute") { Description = "Play no sound" };
        // Nullable, so that null can mean "not given" and stay apart from a chosen percentage or
        // the value for 'auto'.
        var renderScale = new Option<int?>("--render-scale")
        {
            Description = string.Create(CultureInfo.InvariantCulture,
                $"Draw the 3D scene at this share of the window's size, {RenderScale.Lowest / 100.0} to {RenderScale.Highest / 100.0} (such as 0.75), or 'auto' to hold {GameWindow.FramesPerSecond} fps; the UI stays sharp. Without it, the Settings page's choice"),
            HelpName = "SCALE",
            CustomParser = ScalePercent,
        };
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to open: {string.Join(", ", knownScenes)}",
            HelpName = "NAME",
            DefaultValueFactory = _ => defaultScene,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"Save a PNG of the window at this path after --frames frames (default {LaunchOptions.DefaultScreenshotFrames}), then quit",
            HelpName = "PATH",
        };
        var recordAudio = new Option<string?>("--record-audio")
        {
            Description = "Write everything the game plays (muted or not) to a WAV file at this path",
            HelpName = "PATH",
        };
        // Nullable like the other optional numbers: null means the option was not typed, and the
        // checks below pass over it.
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames", HelpName = "N", CustomParser = WholeNumber };
        // Each --click takes just one value, so a second click needs its own --click; a further
        // word after the first value is not swallowed as another click.
        var clicks = new Option<string[]>("--click")
        {
            Description = "Click the button of this object name by itself from frame N on (it takes three frames; repeatable), to reach a screen for --screenshot",
            HelpName = "NAME@N",
            AllowMultipleArgumentsPerToken = false,
        };
        var keys = new Option<string[]>("--key")
        {
            Description = "Press this key by itself at frame N, or hold it from frame N through frame M (a key name such as Enter or RightArrow; repeatable)",
            HelpName = "KEY@N[-M]",
            AllowMultipleArgumentsPerToken = false,
        };
        var stats = new Option<bool>("--stats") { Description = "Log frame time, triangles and draw calls once a second (F3 shows them on screen)" };
        var level = new Option<int?>("--level") { Description = $"Race this level, 1 to {GameSetup.Levels} (with --scene WaterBoat)", HelpName = "N", CustomParser = WholeNumber };
        var craft = new Option<int?>("--craft") { Description = $"Ride this craft, 1 to {GameSetup.Crafts}", HelpName = "N", CustomParser = WholeNumber };
        var rider = new Option<int?>("--rider") { Description = $"Race as this rider, 1 to {GameSetup.Riders}", HelpName = "N", CustomParser = WholeNumber };
        var pressOk = new Option<bool>("--press-ok")
        {
            Description = "Press Enter on the 2nd and 3rd frames, as a player confirming the race's objective would (for screenshots of a race under way)",
        };
        var autopilot = new Option<bool>("--autopilot")
        {
            Description = $"Let the game play itself from the start: through the menus and levels 1 to {GameSetup.Levels}, logging a line a level; exits 0 after the last level's result, 1 when a level cannot be completed",
        };

        var fastForward = new Option<double?>("--fast-forward")
        {
            Description = "Play this many seconds of game time at once on the even 1/60 s step, undrawn and silent, before the first drawn frame (the scripted frames count them too)",
            HelpName = "SECONDS",
            CustomParser = Seconds,
        };
        var clock = new Option<double?>("--clock")
        {
            Description = "Practice: start each race's clock at \"GO\" with this many seconds in place of the level's time",
            HelpName = "SECONDS",
            CustomParser = Seconds,
        };

        var benchmark = new Option<int?>("--benchmark")
        {
            Description = "Draw N frames as fast as the window can, with no frame cap or vsync, log each frame's time, then quit",
            HelpName = "N",
            CustomParser = WholeNumber,
        };

        var headless = new Option<bool>("--headless")
        {
            Description = "Run with no window and no sound device, on an even 1/60 s clock as fast as the machine can, until --frames N or the game quits (--width and --height size its screen for --click)",
        };
        var printSaves = new Option<bool>("--print-saves")
        {
            Description = "Print 'saved int KEY=VALUE' or 'saved string KEY=VALUE' to standard output as each value the game saves is committed",
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "For developers: F9 opens the ad network's panel, which loads and shows rewarded videos and the consent dialog on request",
        };

        var root = new RootCommand("Spraywake: race a water craft across twenty courses.")
        {
            dataDir, width, height, fullscreen, mute, renderScale, scene, screenshot, recordAudio, frames, clicks, keys, stats, level, craft, rider, pressOk, autopilot, benchmark,
            headless, printSaves, developer,
        };

        // The parser knows only the options the root command holds. One declared above but added
        // neither in the initializer nor here would be refused as an unknown argument.
        root.Options.Add(fastForward);
        root.Options.Add(clock);

        // A value starting with '@' (a folder named "@saves") is the value, not a file of more arguments.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The root command is given no action, so an ordinary run leaves Action null. A parse
        // error can set an action too, which is why the errors are tested as well: those are
        // printed further down in this class's own form, with the usage exit code.
        if (result.Action is not null && result.Errors.Count == 0)
        {
            // --help and --version print and end the program.
            return LaunchRequest.Exit(result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        var problems = result.Errors.Select(e => e.Message).ToList();
        // The checks need converted values, so they wait until the parser has nothing to report.
        // From here on each check appends and carries on, so a bad width and an unknown scene are
        // reported together.
        if (problems.Count == 0)
        {
            // Width and height have defaults, so there is a number to check even when neither was
            // typed.
            CheckRange(problems, "--width", result.GetValue(width), GameWindow.MinimumWidth, MaximumSize);
            CheckRange(problems, "--height", result.GetValue(height), GameWindow.MinimumHeight, MaximumSize);
            if (result.GetValue(frames) is int count)
                CheckRange(problems, "--frames", count, 1, MaximumFrames);
            if (result.GetValue(benchmark) is int timed)
                CheckRange(problems, "--benchmark", timed, 1, MaximumBenchmarkFrames);
            // The frame limit built below takes the benchmark's count first, so a --frames beside
            // it would be ignored without a word; the pair is refused instead.
            if (result.GetValue(benchmark) is not null && result.GetValue(frames) is not null)
                problems.Add("--benchmark sets the number of frames itself: leave out --frames.");
            // An option left out has either no result or an implicit one, so only what was typed
            // is reported. The test is on being typed, not on the value: "--stats false" counts as
            // well.
            if (result.GetValue(headless))
                foreach (var windowOnly in new Option[] { fullscreen, renderScale, screenshot, stats, benchmark, fastForward })
                    if (result.GetResult(windowOnly) is { Implicit: false })
                        problems.Add($"{windowOnly.Name} needs the window: leave out --headless.");
            // Scene names are compared exactly, letter case included: "waterboat" does not match
            // WaterBoat.
            string sceneName = result.GetValue(scene) ?? defaultScene;
            if (!knownScenes.Contains(sceneName, StringComparer.Ordinal))
                problems.Add($"There is no scene named '{sceneName}'. Known scenes: {string.Join(", ", knownScenes)}.");
            // The length patterns treat a null array and an empty one alike, as no scripted clicks
            // or keys.
            if (result.GetValue(autopilot) && (result.GetValue(clicks) is { Length: > 0 } || result.GetValue(keys) is { Length: > 0 } || result.GetValue(pressOk)))
                problems.Add("--autopilot presses everything itself: leave out --click, --key and --press-ok.");
            CheckChoice(problems, "--level", result.GetValue(level), GameSetup.Levels);
            CheckChoice(problems, "--craft", result.GetValue(craft), GameSetup.Crafts);
            CheckChoice(problems, "--rider", result.GetValue(rider), GameSetup.Riders);
            // Fast-forwarding by 0 seconds is allowed because it equals leaving the option out,
            // which also ends up as 0 below. A race clock of 0 is refused.
            CheckSeconds(problems, "--fast-forward", result.GetValue(fastForward), allowZero: true);
            CheckSeconds(problems, "--clock", result.GetValue(clock), allowZero: false);
        }
        // Each reader runs only while the list is empty, so the first one to fail stops the rest:
        // with a bad --click and a bad --key, only the clicks are reported. The empty lists and
        // nulls used in place of skipped results never reach the options, since a problem is then
        // on the list.
        var scripted = problems.Count == 0 ? ReadClicks(problems, result.GetValue(clicks) ?? []) : [];
        var pressed = problems.Count == 0 ? ReadKeys(problems, result.GetValue(keys) ?? []) : [];
        string? dataPath = problems.Count == 0 ? FullPath(problems, "--data-dir", result.GetValue(dataDir)) : null;
        // Null with no problem added means the option was not given, which is a valid outcome here
        // and for the audio path.
        string? shotPath = problems.Count == 0 ? FileWithExtension(problems, "--screenshot", result.GetValue(screenshot), ".png") : null;
        string? audioPath = problems.Count == 0 ? FileWithExtension(problems, "--record-audio", result.GetValue(recordAudio), ".wav") : null;

        if (problems.Count > 0)
        {
            foreach (var problem in problems)
                error.WriteLine(problem);
            error.WriteLine($"Run '{root.Name} --help' to see the options.");
            return LaunchRequest.Exit(ExitCodes.Usage);
        }

        // Reached only with no problems, and FullPath returns null only after adding one, so the
        // data path is set here. The frame limit is the benchmark's count, else --frames, else the
        // screenshot default when a screenshot was asked for, else null: --screenshot a.png alone
        // uses the default, and with --frames 30 it uses 30. SizeGiven is kept apart from the
        // sizes because these hold a number even when untyped, and a typed size may equal the
        // default.
        return LaunchRequest.Start(new LaunchOptions
        {
            DataDirectory = dataPath!,
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            SizeGiven = result.GetResult(width) is { Implicit: false } || result.GetResult(height) is { Implicit: false },
            Fullscreen = result.GetValue(fullscreen),
            Mute = result.GetValue(mute),
            RenderScale = result.GetValue(renderScale),
            Scene = result.GetValue(scene) ?? defaultScene,
            ScreenshotPath = shotPath,
            RecordAudioPath = audioPath,
            FrameLimit = result.GetValue(benchmark) ?? result.GetValue(frames) ?? (shotPath is null ? null : LaunchOptions.DefaultScreenshotFrames),
            Clicks = scripted,
            Keys = pressed,
            LogStats = result.GetValue(stats),
            Level = result.GetValue(level),
            Craft = result.GetValue(craft),
            Rider = result.GetValue(rider),
            PressOk = result.GetValue(pressOk),
            Autopilot = result.GetValue(autopilot),
            Benchmark = result.GetValue(benchmark) is not null,
            Headless = result.GetValue(headless),
            PrintSaves = result.GetValue(printSaves),
            Developer = result.GetValue(developer),
            FastForwardSeconds = result.GetValue(fastForward) ?? 0,
            ClockSeconds = result.GetValue(clock),
        });
    }

    private static List<ScriptedClick> ReadClicks(List<string> problems, string[] values)
    {
        var read = new List<ScriptedClick>();
        foreach (string value in values)
            if (Split(value) is ({ } name, { } at) && Frame(at) is int frame)
                read.Add(new ScriptedClick(name, frame));
            else
                problems.Add($"--click needs a button name and a frame from 1 on, as NAME@N, not '{value}'.");
        // InputScript looks only at the head of its queue, so the clicks must be in frame order:
        // for B@50 then A@20, A would otherwise wait behind B. The sort is stable, so clicks on
        // the same frame keep the order typed; of two at frame 10, the first takes frames 10 to 12
        // and the second starts at 13.
        return [.. read.OrderBy(click => click.Frame)];
    }

    /// <summary>
    /// Unlike clicks, keys need no sorting, because InputScript tests each of them on every frame
    /// and they may overlap. Enum.TryParse also accepts numbers, so a name that reads as an integer
    /// is refused separately, as is Key.None.
    /// </summary>
    private static List<ScriptedKey> ReadKeys(List<string> problems, string[] values)
    {
        var read = new List<ScriptedKey>();
        foreach (string value in values)
            if (Split(value) is ({ } name, { } at) && Frames(at) is ({ } first, { } count)
                && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && !int.TryParse(name, out _))
                read.Add(new ScriptedKey(key, first, count));
            else
                problems.Add($"--key needs a key name and a frame from 1 on, as KEY@N (such as Enter@20), or frames to hold it through, as KEY@N-M (such as LeftArrow@200-380), not '{value}'.");
        return read;
    }

    /// <summary>"NAME@WHEN": the name may hold spaces and at signs; the frames are after the last one.</summary>
    private static (string? Name, string? When) Split(string value)
    {
        // The last at sign divides the value: "a@b@5" gives "a@b" and "5". An index of -1 means
        // there is none and 0 means the name is empty; both give nulls, which the callers'
        // patterns reject. "Play@" passes with empty text after the sign, and Frame then refuses
        // that.
        int at = value.LastIndexOf('@');
        return at <= 0 ? (null, null) : (value[..at], value[(at + 1)..]);
    }

    /// <summary>
    /// Accepts digits alone: a sign, a space, 0 or a number above the maximum gives null, so
    /// callers need no range check of their own.
    /// </summary>
    private static int? Frame(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame is >= 1 and <= MaximumFrames ? frame : null;

    /// <summary>"N" for a short press at frame N, "N-M" for a key held from frame N through frame M.</summary>
    private static (int? First, int? Count) Frames(string text)
    {
        int dash = text.IndexOf('-');
        // A bad number here gives a null first frame beside a valid count; ReadKeys requires both
        // to be set, so the value is still refused.
        if (dash < 0)
            return (Frame(text), ScriptedKey.TapFrames);
        // Both ends count, hence the added 1: 200-380 holds the key for 381 frames and 20-20 for
        // one. A reversed range is refused. Since Frame takes no signs, "-5" splits into empty
        // text and "5" and fails.
        if (Frame(text[..dash]) is int first && Frame(text[(dash + 1)..]) is int last && last >= first)
            return (first, last - first + 1);
        return (null, null);
    }

    /// <summary>
    /// Both bounds are allowed values. The problem is added and nothing is thrown, so the caller
    /// goes on to its next check.
    /// </summary>
    private static void CheckRange(List<string> problems, string name, int value, int min, int max)
    {
        if (value < min || value > max)
            problems.Add($"{name} must be between {min} and {max}, not {value}.");
    }

    private static void CheckSeconds(List<string> problems, string name, double? value, bool allowZero)
    {
        // Null passes, as the option was not given. NaN compares false with every bound and would
        // slip past them, so finiteness is tested by itself. The upper bound is included: 3600
        // passes and 3600.5 does not.
        if (value is { } seconds && (!double.IsFinite(seconds) || seconds < 0 || (!allowZero && seconds == 0) || seconds > MaximumSeconds))
            problems.Add($"{name} must be {(allowZero ? "from 0" : "more than 0")} to {MaximumSeconds} seconds, not {seconds.ToString(CultureInfo.InvariantCulture)}.");
    }

    private static void CheckChoice(List<string> problems, string name, int? value, int count)
    {
        // Choices count from 1 and include the last; null means none was made and passes.
        if (value is { } chosen && (chosen < 1 || chosen > count))
            problems.Add($"{name} must be between 1 and {count}, not {chosen}.");
    }

    /// <summary>Says which option wanted a number, where the parser's own message would name a .NET type.</summary>
    private static int? WholeNumber(ArgumentResult result)
    {
        string text = result.Tokens is [var token] ? token.Value : string.Join(' ', result.Tokens.Select(t => t.Value));
        // A leading sign is let through so that "-5" is read as a number and gets the range
        // message from the later checks, rather than being called no whole number. Text beyond the
        // range of an int fails here.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            return value;
        string name = result.Parent is OptionResult option ? option.Option.Name : "The option";
        // The recorded error is what stops Parse; the null returned after it is not read as "not
        // given", because no value is read while the parser has errors.
        result.AddError($"{name} must be a whole number, not '{text}'.");
        return null;
    }

    /// <summary>A number of seconds, with a point for the fraction whatever the machine's language.</summary>
    private static double? Seconds(ArgumentResult result)
    {
        string text = result.Tokens is [var token] ? token.Value : string.Join(' ', result.Tokens.Select(t => t.Value));
        // Neither thousands separators nor exponents are allowed, so "2.5" is read the same on
        // every machine while "1,5" and "1e3" are refused. "NaN" can still parse; CheckSeconds
        // turns it away.
        if (double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value))
            return value;
        string name = result.Parent is OptionResult option ? option.Option.Name : "The option";
        result.AddError($"{name} must be a number of seconds, not '{text}'.");
        return null;
    }

    /// <summary>"auto", or a scale such as 0.75 as a whole percent, on the steps the Settings page offers.</summary>
    private static int? ScalePercent(ArgumentResult result)
    {
        string text = result.Tokens is [var token] ? token.Value : string.Join(' ', result.Tokens.Select(t => t.Value));
        if (string.Equals(text, "auto", StringComparison.OrdinalIgnoreCase))
            return RenderScale.Auto;
        // Multiplying by 100 can miss the whole number by a hair (0.29 gives slightly less than
        // 29), so the bounds have a tiny slack and the result is rounded, where a plain cast would
        // drop a whole percent. 0.75 becomes 75, and Repair then has the last word on the value.
        // No sign is accepted, and NaN fails both comparisons.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double scale)
            && scale * 100 >= RenderScale.Lowest - 1e-9 && scale * 100 <= RenderScale.Highest + 1e-9)
            return RenderScale.Repair((int)Math.Round(scale * 100));
        // The limits are formatted with the invariant culture so that they show a decimal point,
        // the only form the parsing above accepts.
        result.AddError(string.Create(CultureInfo.InvariantCulture,
            $"--render-scale must be 'auto' or a number from {RenderScale.Lowest / 100.0} to {RenderScale.Highest / 100.0} (such as 0.75), not '{text}'."));
        return null;
    }

    /// <summary>
    /// Returns the full path, or null in two cases the caller tells apart by the list: the option
    /// was not given (nothing added) or it was refused (a problem added). A folder that does not
    /// exist yet is accepted, as only a file standing in its place is refused.
    /// </summary>
    private static string? FileWithExtension(List<string> problems, string name, string? path, string extension)
    {
        if (path is null)
            return null;
        // Letter case does not matter, so "shot.PNG" is accepted as a .png file.
        if (!string.Equals(Path.GetExtension(path), extension, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"{name} must name a {extension} file, not '{path}'.");
            return null;
        }
        string? full = FullPath(problems, name, path);
        if (full is null)
            return null;
        // Found now rather than after the run, when the file would fail to be written.
        if (Directory.Exists(full))
            problems.Add($"{name} '{path}' is a folder; it must name a {extension} file.");
        else if (FileInTheWay(Path.GetDirectoryName(full)) is { } file)
            problems.Add($"{name} '{path}' cannot be written: '{file}' is a file, not a folder.");
        else
            return full;
        return null;
    }

    /// <summary>The nearest existing ancestor of a folder when it is a file, or null.</summary>
    private static string? FileInTheWay(string? folder)
    {
        // Walks up until something exists. For /tmp/a/b, a file at /tmp/a is returned; if /tmp/a
        // is missing and /tmp is a folder, the answer is null. The walk can stop at the first
        // folder, since whatever holds it must be a folder too. Above the root GetDirectoryName
        // gives null, which ends the loop.
        for (string? at = folder; at is not null; at = Path.GetDirectoryName(at))
        {
            if (File.Exists(at))
                return at;
            if (Directory.Exists(at))
                return null;
        }
        return null;
    }

    /// <summary>
    /// Each null returned comes with a problem added, which the callers rely on. A relative path is
    /// resolved against the current directory, and nothing here requires it to exist.
    /// </summary>
    private static string? FullPath(List<string> problems, string name, string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            problems.Add($"{name} needs a path.");
            return null;
        }
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problems.Add($"{name} '{path}' is not a usable path: {failure.Message}");
            return null;
        }
    }
}
