using System.Globalization;
using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// The small headless game built beside these tests: it opens a runtime on a data folder, reports
/// the store's notice and the progress it held, then plays frames that each add a step of progress.
/// </summary>
internal static class HeadlessGame
{
    /// <summary>The key the game keeps its progress under.</summary>
    public const string ProgressKey = "progress";

    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Spraywake.Engine.Tests.StoreWriter.dll");

    public static Result Play(string dataFolder, int frames, IReadOnlyList<string>? launcher, IReadOnlyDictionary<string, string?> environment)
    {
        var run = GameProcess.Run(ProgramPath, [dataFolder, frames.ToString(CultureInfo.InvariantCulture)], environment, launcher);
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string? notice = lines.FirstOrDefault(line => line.StartsWith("notice: ", StringComparison.Ordinal))?["notice: ".Length..];
        string start = lines.Single(line => line.StartsWith("start ", StringComparison.Ordinal))["start ".Length..];
        return new Result(notice, int.Parse(start, CultureInfo.InvariantCulture), lines.Count(line => int.TryParse(line, CultureInfo.InvariantCulture, out _)));
    }

    /// <param name="Notice">What the store said when it opened, or null.</param>
    /// <param name="StartProgress">The progress the store held when the game started.</param>
    /// <param name="Steps">How many steps of progress the game wrote.</param>
    public sealed record Result(string? Notice, int StartProgress, int Steps);
}
