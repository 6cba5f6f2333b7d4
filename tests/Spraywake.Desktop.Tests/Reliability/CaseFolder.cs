using System.Runtime.Versioning;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>A fresh folder for one case: it undoes the permissions the case set before it is removed.</summary>
[UnsupportedOSPlatform("windows")]
internal sealed class CaseFolder : IDisposable
{
    /// <summary>Everyone may read, write and enter: the game may run as another user than the test.</summary>
    public const UnixFileMode Open = (UnixFileMode)0b111_111_111;

    public const UnixFileMode ReadOnlyFolder = (UnixFileMode)0b101_101_101;

    private readonly List<string> _locked = [];

    public CaseFolder()
    {
        Root = new TempFolder();
        File.SetUnixFileMode(Root.Path, Open);
        Home = Root.File("home");
        Directory.CreateDirectory(Home);
        File.SetUnixFileMode(Home, Open);
    }

    public TempFolder Root { get; }

    /// <summary>A home folder the game's user may write to, away from the data folder.</summary>
    public string Home { get; }

    public string DataFolder { get; set; } = "";

    public string StorePath => Path.Combine(DataFolder, RuntimeOptions.PreferencesFileName);

    /// <summary>The file that stood in the way or held the store when the case was set up, or null.</summary>
    public string? Original { get; private set; }

    public byte[]? OriginalBytes { get; private set; }

    /// <summary>A child's environment: these variables and a home of its own, whoever it runs as.</summary>
    public IReadOnlyDictionary<string, string?> ChildEnvironment(IReadOnlyDictionary<string, string?> variables)
    {
        var environment = new Dictionary<string, string?>(variables) { ["HOME"] = Home };
        // A child run as another user cannot read our X authority cookie (xvfb-run's), so it gets a copy it can.
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } cookie && File.Exists(cookie))
        {
            string copy = Path.Combine(Home, ".Xauthority");
            File.Copy(cookie, copy, overwrite: true);
            File.SetUnixFileMode(copy, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            environment["XAUTHORITY"] = copy;
        }
        return environment;
    }

    /// <summary>Makes the data folder "Spraywake" and lets the case write its store file there.</summary>
    public string Store(Action<string> write)
    {
        string data = Root.File("Spraywake");
        Directory.CreateDirectory(data);
        File.SetUnixFileMode(data, Open);
        write(Path.Combine(data, RuntimeOptions.PreferencesFileName));
        return data;
    }

    /// <summary>A plain file where a folder should be.</summary>
    public string Blocker()
    {
        string file = Root.File("Spraywake");
        File.WriteAllText(file, "a file the player keeps here");
        return file;
    }

    public void SetMode(string path, UnixFileMode mode)
    {
        File.SetUnixFileMode(path, mode);
        _locked.Add(path);
    }

    /// <summary>Notes the file the game must keep: the store, or the file standing where the data folder or its parent should be.</summary>
    public void TakeOriginal()
    {
        string parent = Path.GetDirectoryName(DataFolder)!;
        Original = new[] { StorePath, DataFolder, parent }.FirstOrDefault(File.Exists);
        OriginalBytes = Original is null ? null : File.ReadAllBytes(Original);
    }

    public void Dispose()
    {
        foreach (string path in _locked)
            File.SetUnixFileMode(path, Open);
        Root.Dispose();
    }
}
