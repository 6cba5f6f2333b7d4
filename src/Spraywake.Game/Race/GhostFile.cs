using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Application;

namespace Spraywake.Game.Race;

/// <summary>
/// A level's best run on disk, <c>ghosts/level{N}</c> in the data folder: a 12-byte head (the
/// magic "SWGH", a 16-bit version, the craft and rider numbers as one byte each, a 32-bit pose
/// count), then 32 bytes a pose (time, position, rotation, as little-endian 32-bit floats).
/// A file is written under a scratch name and renamed over the old one, so a kill leaves the old
/// run or the new one, never a part. Anything that does not read as a whole run is left alone.
/// </summary>
public static class GhostFile
{
    public const int Version = 1;
    public const int HeadBytes = 12;
    public const int PoseBytes = 32;
    public const string Folder = "ghosts";

    // A day of poses at 60 a second is far beyond any race; a count past it is damage.
    private const int MostPoses = 24 * 60 * 60 * 60;
    private static ReadOnlySpan<byte> Magic => "SWGH"u8;

    /// <summary>Where level <paramref name="level"/>'s run is kept in <paramref name="dataFolder"/>.</summary>
    public static string PathFor(string dataFolder, int level) =>
        Path.Combine(dataFolder, Folder, "level" + level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The run as the file's bytes.</summary>
    public static byte[] Encode(GhostRun run)
    {
        var poses = run.Poses;
        var bytes = new byte[HeadBytes + poses.Length * PoseBytes];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        span[6] = checked((byte)run.Craft);
        span[7] = checked((byte)run.Rider);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], poses.Length);
        for (int i = 0; i < poses.Length; i++)
        {
            var at = span.Slice(HeadBytes + i * PoseBytes, PoseBytes);
            var pose = poses[i];
            ReadOnlySpan<float> values = [pose.Time, pose.Position.X, pose.Position.Y, pose.Position.Z,
                pose.Rotation.X, pose.Rotation.Y, pose.Rotation.Z, pose.Rotation.W];
            for (int v = 0; v < values.Length; v++)
                BinaryPrimitives.WriteSingleLittleEndian(at[(v * 4)..], values[v]);
        }
        return bytes;
    }

    /// <summary>The run in <paramref name="bytes"/>, or why it is not one.</summary>
    public static (GhostRun? Run, string? Problem) Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeadBytes || !bytes[..4].SequenceEqual(Magic))
            return (null, "it is not a ghost file");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version)
            return (null, $"it is of version {version}, which this game does not know");
        int craft = bytes[6], rider = bytes[7];
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        if (craft < 1 || rider < 1 || count is < 1 or > MostPoses)
            return (null, "its head is damaged");
        if (bytes.Length != HeadBytes + (long)count * PoseBytes)
            return (null, $"it holds {bytes.Length} bytes where {count} poses take {HeadBytes + (long)count * PoseBytes}");
        var poses = new GhostPose[count];
        Span<float> values = stackalloc float[PoseBytes / 4];
        for (int i = 0; i < count; i++)
        {
            var at = bytes.Slice(HeadBytes + i * PoseBytes, PoseBytes);
            for (int v = 0; v < values.Length; v++)
            {
                values[v] = BinaryPrimitives.ReadSingleLittleEndian(at[(v * 4)..]);
                if (!float.IsFinite(values[v]))
                    return (null, $"pose {i} is damaged");
            }
            poses[i] = new GhostPose(values[0], new Vector3(values[1], values[2], values[3]), new Quaternion(values[4], values[5], values[6], values[7]));
            if (poses[i].Time < (i == 0 ? 0f : poses[i - 1].Time))
                return (null, $"pose {i} comes before the one ahead of it");
        }
        return (new GhostRun(craft, rider, poses), null);
    }

    /// <summary>The run kept at <paramref name="path"/>; null when there is none or it cannot be read whole, which is logged.</summary>
    public static GhostRun? Read(string path, Log log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
                return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The ghost file '{path}' could not be read ({error.Message}); the level rides without its ghost.");
            return null;
        }
        var (run, problem) = Decode(bytes);
        if (problem is not null)
            log.Warning($"The ghost file '{path}' was left alone: {problem}.");
        return run;
    }

    /// <summary>Keeps the run at <paramref name="path"/> in place of the one there; false, logged, when the disk would not take it.</summary>
    public static bool Write(string path, GhostRun run, Log log)
    {
        string scratch = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(scratch, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(Encode(run));
                // On the disk before the rename, so the name never points at a part of a file.
                file.Flush(flushToDisk: true);
            }
            File.Move(scratch, path, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"The ghost file '{path}' could not be written: {error.Message}");
            TryDelete(scratch);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What is left under the scratch name is never read and is replaced by the next write.
        }
    }
}
