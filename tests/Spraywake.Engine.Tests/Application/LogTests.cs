/*
 * Runs real runtimes against a temporary folder to check where the log goes, how one earlier run
 * is kept, and what remains when no file can be made.
 */
namespace Spraywake.Engine.Tests.Application;

public class LogTests
{
    private static string Read(string path)
    {
        // The runtime still has the log open for writing when the test reads it, so the read has
        // to share write access.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Each_run_writes_the_log_in_the_data_folder_and_keeps_the_previous_run_beside_it()
    {
        using var temp = new TempFolder();
        string folder = Path.Combine(temp.Path, "not", "there", "yet");
        string current = Path.Combine(folder, RuntimeOptions.LogFileName);
        string previous = Path.Combine(folder, "spraywake.previous.log");
        var options = new RuntimeOptions { DataDirectory = folder, LogToConsole = false };

        // Each pass disposes its runtime before the next one opens the same path. After three runs
        // the third is current, the second is the previous log, and the first is in neither.
        foreach (string run in new[] { "first", "second", "third" })
        {
            using var runtime = new Runtime(options);
            runtime.Log.Error($"{run} run");
            // Each line is on disk as soon as it is written, so a crash keeps it.
            Assert.Equal(current, runtime.Log.FilePath);
            Assert.EndsWith($"error: {run} run{Environment.NewLine}", Read(current));
        }

        Assert.Contains("third run", Read(current));
        Assert.DoesNotContain("second run", Read(current));
        Assert.Contains("second run", Read(previous));
        Assert.DoesNotContain("first run", Read(previous));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_leaves_logging_to_memory_and_console()
    {
        using var temp = new TempFolder();
        string blocker = Path.Combine(temp.Path, "a file");
        // A plain file stands where a parent folder is needed, so the data folder cannot be
        // created, whatever the user's permissions.
        File.WriteAllText(blocker, "");

        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(blocker, "data"), LogToConsole = false });
        runtime.Log.Info("still here");

        Assert.Null(runtime.Log.FilePath);
        Assert.Contains(runtime.Log.Recent, line => line.StartsWith("warning: The log file") && line.Contains("cannot be written"));
        Assert.Contains("still here", runtime.Log.Recent);
    }
}
