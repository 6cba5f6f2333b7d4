/*
 * Checks GhostFile against real files: Write and Read make the round trip, and Encode supplies raw
 * bytes that tests damage, cut short or leave as a scratch file. xUnit builds a new instance for
 * each test case, so each starts with its own temporary folder and an empty list of log lines. The
 * constructor copies what the log writes into that list, which is how a test tells a silent
 * outcome from a reported one. Dispose removes the folder afterwards.
 */
using System.Buffers.Binary;
using System.Numerics;
using Spraywake.Engine.Application;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

/// <summary>A level's best run on disk: read back as written, left alone with one log line when it is not whole, and replaced whole.</summary>
public sealed class GhostFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("spraywake-ghosts-").FullName;
    private readonly Log _log = new(null, toConsole: false);
    private readonly List<string> _lines = [];

    public GhostFileTests() => _log.LineWritten += (_, line) => _lines.Add(line);

    /// <summary>
    /// Makes poses 1/60 s apart, pose i at time i/60 and position (i, i/4, -i), so a dropped,
    /// repeated or swapped pose breaks the equality check. Craft and rider differ by default, which
    /// exposes an exchange of the two.
    /// </summary>
    private static GhostRun Run(int poses, int craft = 2, int rider = 3) => new(craft, rider,
        [.. Enumerable.Range(0, poses).Select(i => new GhostPose(i / 60f, new Vector3(i, 0.25f * i, -i), Quaternion.CreateFromYawPitchRoll(i * 0.01f, 0.1f, -0.2f)))]);

    private string Path1 => GhostFile.PathFor(_folder, 1);

    [Fact]
    public void A_run_reads_back_as_written_under_ghosts_level_N_of_the_data_folder()
    {
        var run = Run(500);
        Assert.True(GhostFile.Write(GhostFile.PathFor(_folder, 7), run, _log));

        // Spelled out instead of taken from PathFor, so a change of folder or file name fails
        // here.
        string path = Path.Combine(_folder, "ghosts", "level7");
        Assert.Equal(GhostFile.HeadBytes + 500 * GhostFile.PoseBytes, new FileInfo(path).Length);
        var read = GhostFile.Read(path, _log)!;
        Assert.Equal((2, 3), (read.Craft, read.Rider));
        Assert.Equal(run.Poses, read.Poses);
        Assert.Empty(_lines);
        // Nothing of the write is left beside it.
        Assert.Equal([path], Directory.GetFiles(Path.Combine(_folder, "ghosts")));
    }

    /// <summary>
    /// Each entry spoils a valid ten-pose file in one way, and Read must then refuse it. The
    /// offsets fix the layout: version at byte 4, craft at 6, pose count at 8, poses from HeadBytes
    /// on. For time running backwards, pose 4 gets 0.01 s where pose 3 holds 3/60 = 0.05 s.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage() => new()
    {
        { "empty", _ => [] },
        { "cut inside the head", b => b[..7] },
        { "another kind of file", b => [.. "PNG\r"u8.ToArray(), .. b[4..]] },
        { "a later version", b => With(b, 4, s => BinaryPrimitives.WriteUInt16LittleEndian(s, 2)) },
        { "no craft", b => With(b, 6, s => s[0] = 0) },
        { "no poses", b => With(b, 8, s => BinaryPrimitives.WriteInt32LittleEndian(s, 0)) },
        { "more poses told than held", b => With(b, 8, s => BinaryPrimitives.WriteInt32LittleEndian(s, 11)) },
        { "cut inside the last pose", b => b[..^5] },
        { "a byte too many", b => [.. b, 0] },
        { "a pose that is not a number", b => With(b, GhostFile.HeadBytes + 3 * GhostFile.PoseBytes + 8, s => BinaryPrimitives.WriteSingleLittleEndian(s, float.NaN)) },
        { "time running backwards", b => With(b, GhostFile.HeadBytes + 4 * GhostFile.PoseBytes, s => BinaryPrimitives.WriteSingleLittleEndian(s, 0.01f)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_file_that_is_not_a_whole_run_of_this_version_is_left_alone_with_one_log_line(string what, Func<byte[], byte[]> damage)
    {
        // The bytes go to disk without GhostFile.Write, so the ghosts folder has to be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path1)!);
        File.WriteAllBytes(Path1, damage(GhostFile.Encode(Run(10))));

        Assert.Null(GhostFile.Read(Path1, _log));
        Assert.True(_lines.Count == 1, $"{what}: {string.Join(" | ", _lines)}");
        Assert.Contains(Path1, _lines[0]);
        // Left as it was, for the player to look at.
        Assert.True(File.Exists(Path1));
    }

    [Fact]
    public void No_file_is_no_run_and_nothing_to_log()
    {
        Assert.Null(GhostFile.Read(Path1, _log));
        Assert.Empty(_lines);
    }

    [Fact]
    public void A_new_run_replaces_the_old_one_whole_and_a_scratch_file_left_by_a_killed_write_is_never_read()
    {
        GhostFile.Write(Path1, Run(300), _log);
        // A write killed part way leaves its scratch file; the run under the real name stays whole.
        File.WriteAllBytes(Path1 + ".new", GhostFile.Encode(Run(80))[..1000]);
        Assert.Equal(300, GhostFile.Read(Path1, _log)!.Poses.Length);

        Assert.True(GhostFile.Write(Path1, Run(120, craft: 4, rider: 1), _log));

        var read = GhostFile.Read(Path1, _log)!;
        Assert.Equal((120, 4, 1), (read.Poses.Length, read.Craft, read.Rider));
        Assert.False(File.Exists(Path1 + ".new"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void A_disk_that_will_not_take_the_run_is_logged_and_nothing_throws()
    {
        // A file stands where the ghosts folder should be.
        File.WriteAllText(Path.Combine(_folder, GhostFile.Folder), "");

        Assert.False(GhostFile.Write(Path1, Run(10), _log));
        Assert.Single(_lines);
        Assert.Null(GhostFile.Read(Path1, _log));
    }

    /// <summary>
    /// Edits the array in place from the given byte onwards and returns the same array; other cases
    /// are unaffected because each encodes its own run.
    /// </summary>
    private static byte[] With(byte[] bytes, int at, Action<Span<byte>> change)
    {
        change(bytes.AsSpan(at));
        return bytes;
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
