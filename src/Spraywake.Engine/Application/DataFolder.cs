namespace Spraywake.Engine.Application;

/// <summary>Where progress and logs live: the given folder, or the user's data folder (XDG data home on Linux).</summary>
public static class DataFolder
{
    public const string ApplicationName = "Spraywake";

    /// <summary>
    /// Only works the path out: nothing is made or checked on disk, so a home that is a file or
    /// cannot be written is met by the store later, which says so, and never by --help.
    /// </summary>
    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseFolder = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseFolder))
            baseFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseFolder, ApplicationName);
    }
}
