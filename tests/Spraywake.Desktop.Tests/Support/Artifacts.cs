namespace Spraywake.Desktop.Tests.Support;

/// <summary>Where the tests leave what CI keeps: folders under the repository's ignored artifacts folder.</summary>
public static class Artifacts
{
    /// <summary>The screenshot tour's pictures, one PNG per stop.</summary>
    public static string Screenshots => Folder("screenshots");

    private static string Folder(string name)
    {
        string path = Path.Combine(RepositoryRoot(), "artifacts", name);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The folder holding the solution, above the test's build output; the build output itself when it is not inside one.</summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Spraywake.sln")))
                return folder.FullName;
        return AppContext.BaseDirectory;
    }
}
