using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Spraywake.Engine.Preferences;

namespace Spraywake.Engine.Tests.Preferences;

public class PreferenceKillTests
{
    private const string WriterName = "Spraywake.Engine.Tests.StoreWriter";

    [Fact]
    public async Task A_writer_killed_mid_loop_loses_no_write_it_had_committed()
    {
        using var fixture = new StoreFixture();
        var printed = new List<int>();
        string errors;
        using (var writer = StartWriter(fixture.StorePath, count: 1_000_000))
        {
            // Read until enough writes are in, then kill with SIGKILL while the loop still runs.
            var reading = Task.Run(() =>
            {
                string? line;
                while (printed.Count < 400 && (line = writer.StandardOutput.ReadLine()) is not null)
                    printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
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
            // Lines already in the pipe were committed too; a line cut by the kill is a prefix of a printed one.
            foreach (string line in (await writer.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
            errors = await writer.StandardError.ReadToEndAsync();
            Assert.True(writer.ExitCode != 0, "the writer finished before it was killed");
        }

        Assert.True(printed.Count >= 400, $"the writer printed {printed.Count} lines; stderr: {errors}");
        using var store = PreferenceStore.Open(fixture.StorePath, fixture.Log);
        Assert.Null(store.RecoveryNotice);
        var lost = printed.Where(i => store.GetInt("key" + i.ToString(CultureInfo.InvariantCulture), -1) != i).ToList();
        Assert.Empty(lost);
    }

    /// <summary>Runs the writer through the same dotnet host and runtime that run these tests.</summary>
    private static Process StartWriter(string storePath, int count)
    {
        string dotnetRoot = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var start = new ProcessStartInfo(Path.Combine(dotnetRoot, "dotnet"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, WriterName + ".dll"));
        start.ArgumentList.Add(storePath);
        start.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
    }
}
