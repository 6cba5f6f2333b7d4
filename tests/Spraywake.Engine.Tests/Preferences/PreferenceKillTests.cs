using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Spraywake.Engine.Preferences;
using Xunit.Abstractions;

namespace Spraywake.Engine.Tests.Preferences;

/// <summary>A headless game writing its progress, killed with SIGKILL, and its store reopened afterwards.</summary>
public class PreferenceKillTests(ITestOutputHelper output)
{
    private const string WriterName = "Spraywake.Engine.Tests.StoreWriter";
    private const string ProgressKey = "progress";

    [Fact]
    public async Task A_game_killed_mid_loop_loses_no_write_it_had_committed()
    {
        using var fixture = new StoreFixture();
        var printed = new List<int>();
        string errors;
        using (var writer = StartWriter(fixture.Folder.Path, frames: 1_000_000))
        {
            // Read until enough writes are in, then kill while the loop still runs.
            var reading = Task.Run(() =>
            {
                string? line;
                while (printed.Count < 400 && (line = writer.StandardOutput.ReadLine()) is not null)
                    if (int.TryParse(line, CultureInfo.InvariantCulture, out int committed))
                        printed.Add(committed);
            });
            try
            {
                await reading.WaitAsync(TimeSpan.FromSeconds(60));
            }
            finally
            {
                writer.Kill();
                await writer.WaitForExitAsync();
            }
            printed.AddRange(Run.Parse(await writer.StandardOutput.ReadToEndAsync()).Committed);
            errors = await writer.StandardError.ReadToEndAsync();
            Assert.True(writer.ExitCode != 0, "the writer finished before it was killed");
        }

        Assert.True(printed.Count >= 400, $"the writer printed {printed.Count} lines; stderr: {errors}");
        using var store = PreferenceStore.Open(fixture.StorePath, fixture.Log);
        Assert.Null(store.RecoveryNotice);
        var lost = printed.Where(i => store.GetInt(Key(i), -1) != i).ToList();
        Assert.Empty(lost);
    }

    [Fact]
    public async Task A_game_killed_at_random_moments_200_times_loses_no_committed_progress_and_opens_its_store_every_time()
    {
        const int Lanes = 4;
        const int KillsPerLane = 50;
        int seed = Environment.TickCount;
        var clock = Stopwatch.StartNew();

        // Each lane kills its own game over and over on one store; the lanes only share the machine.
        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillRepeatedly(new Random(seed + lane), KillsPerLane))));

        var kills = lanes.SelectMany(lane => lane).ToList();
        int beforeStart = kills.Count(k => k.Start is null), beforeWrites = kills.Count(k => k.Start is not null && k.Committed.Count == 0);
        int duringWrites = kills.Count(k => k.Committed.Count > 0);
        output.WriteLine($"{kills.Count} kills in {clock.Elapsed.TotalSeconds:F1} s (seed {seed}): {beforeStart} before the store was open, " +
            $"{beforeWrites} before the first write, {duringWrites} while writing; {kills.Sum(k => k.Committed.Count)} steps committed.");
        Assert.Equal(Lanes * KillsPerLane, kills.Count);
        // The moments must really spread over start-up and play, or the test proves little.
        Assert.True(beforeStart >= kills.Count / 10 && duringWrites >= kills.Count / 4,
            $"Kills fell {beforeStart} before start, {duringWrites} while writing (seed {seed}).");
    }

    /// <summary>Kills a game on one store again and again, checking the store after each kill; returns what each run printed.</summary>
    private static List<Run> KillRepeatedly(Random random, int kills)
    {
        using var fixture = new StoreFixture();
        var runs = new List<Run>();
        int progress = 0;
        // The first run measures how long the game takes to start writing; later kills fall anywhere up to twice that.
        // On a loaded machine start-up time wanders, so the window follows it: a kill before the store was open
        // widens it, one during the writes narrows it, and the kills keep spreading over start-up and play.
        double window = 2 * FirstWrite(fixture, out var first).TotalMilliseconds;
        for (int i = 0; i < kills; i++)
        {
            var run = i == 0 ? first : KillAfter(fixture, TimeSpan.FromMilliseconds(random.NextDouble() * window));
            if (run.Start is null)
                window *= 1.1;
            else if (run.Committed.Count > 0)
                window *= 0.95;
            runs.Add(run);
            string context = $"kill {i + 1} (after {run.Delay.TotalMilliseconds:F0} ms; printed {run.Committed.Count} steps)";
            Assert.True(run.Notice is null, $"{context}: the game found a damaged store: {run.Notice}");
            if (run.Start is { } start)
                Assert.True(start == progress, $"{context}: the game started from {start}, but {progress} was committed.");

            using var store = PreferenceStore.Open(fixture.StorePath, fixture.Log);
            Assert.True(store.RecoveryNotice is null, $"{context}: {store.RecoveryNotice}");
            int committed = run.Committed.Count > 0 ? run.Committed.Max() : progress;
            int stored = store.GetInt(ProgressKey);
            // The one write in flight when the kill came may have landed too.
            Assert.True(stored == committed || stored == committed + 1, $"{context}: the store holds progress {stored}, but {committed} was committed.");
            for (int step = progress + 1; step <= stored; step++)
                Assert.True(store.GetInt(Key(step), -1) == step, $"{context}: step {step} is missing.");
            progress = stored;
        }

        using var final = PreferenceStore.Open(fixture.StorePath, fixture.Log);
        var lost = Enumerable.Range(1, progress).Where(step => final.GetInt(Key(step), -1) != step).ToList();
        Assert.Empty(lost);
        return runs;
    }

    private static TimeSpan FirstWrite(StoreFixture fixture, out Run run)
    {
        var clock = Stopwatch.StartNew();
        using var writer = StartWriter(fixture.Folder.Path, frames: 1_000_000);
        var seen = new List<string>();
        for (string? line; (line = writer.StandardOutput.ReadLine()) is not null;)
        {
            seen.Add(line);
            if (int.TryParse(line, CultureInfo.InvariantCulture, out _))
                break;
        }
        var startUp = clock.Elapsed;
        run = Finish(writer, string.Join('\n', seen) + '\n', startUp);
        return startUp;
    }

    private static Run KillAfter(StoreFixture fixture, TimeSpan delay)
    {
        using var writer = StartWriter(fixture.Folder.Path, frames: 1_000_000);
        Thread.Sleep(delay);
        return Finish(writer, "", delay);
    }

    /// <summary>SIGKILL, then what the game printed, its pipe drained: every whole number in it was committed.</summary>
    private static Run Finish(Process writer, string alreadyRead, TimeSpan delay)
    {
        writer.Kill();
        writer.WaitForExit();
        var run = Run.Parse(alreadyRead + writer.StandardOutput.ReadToEnd()) with { Delay = delay };
        Assert.True(writer.ExitCode == 137, $"The game ended by itself with exit {writer.ExitCode}: {writer.StandardError.ReadToEnd()}");
        return run;
    }

    private static string Key(int step) => "key" + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs the game through the same dotnet host and runtime that run these tests.</summary>
    private static Process StartWriter(string dataFolder, int frames)
    {
        string dotnetRoot = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var start = new ProcessStartInfo(Path.Combine(dotnetRoot, "dotnet"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, WriterName + ".dll"));
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
    }

    /// <summary>What one run of the game printed before it was killed.</summary>
    private sealed record Run(int? Start, string? Notice, List<int> Committed)
    {
        public TimeSpan Delay { get; init; }

        /// <summary>Reads the whole lines; one the kill cut short has no end and is left out.</summary>
        public static Run Parse(string printed)
        {
            int? start = null;
            string? notice = null;
            var committed = new List<int>();
            foreach (string line in printed[..(printed.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.StartsWith("notice: ", StringComparison.Ordinal))
                    notice = line;
                else if (line.StartsWith("start ", StringComparison.Ordinal) && int.TryParse(line.AsSpan(6), CultureInfo.InvariantCulture, out int from))
                    start = from;
                else if (int.TryParse(line, CultureInfo.InvariantCulture, out int step))
                    committed.Add(step);
            }
            return new Run(start, notice, committed);
        }
    }
}
