using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// File permissions do not stop root, so a test that needs a read-only file or folder runs its child
/// processes as the unprivileged "nobody" user when this process is root, and as itself otherwise.
/// </summary>
internal static class Privileges
{
    private const string Nobody = "65534";

    public static bool IsRoot => Environment.IsPrivilegedProcess;

    /// <summary>
    /// The launcher for a child that file permissions must hold for: none when not root, else
    /// setpriv dropping to "nobody". Skips the test when root has no way to drop its privileges.
    /// </summary>
    public static IReadOnlyList<string>? LauncherHeldByPermissions()
    {
        if (!IsRoot)
            return null;
        string? setpriv = Executables.FindOnPath("setpriv");
        Skip.If(setpriv is null, "Running as root, whom file permissions do not stop, and setpriv is not installed to run the game as another user.");
        return [setpriv!, "--reuid=" + Nobody, "--regid=" + Nobody, "--clear-groups"];
    }
}
