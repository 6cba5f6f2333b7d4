namespace Spraywake.Engine.Application;

/// <summary>Quitting, and opening web addresses in the user's browser; an address no browser could be started for is told to the player.</summary>
public sealed class ApplicationServices(Log log, IProcessLauncher launcher, Action<string>? tell = null)
{
    public bool QuitRequested { get; private set; }

    /// <summary>The host ends its loop after the current frame.</summary>
    public void Quit()
    {
        if (!QuitRequested)
            log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>
    /// Opens an absolute http or https address with the system's opener, passed as one argument.
    /// Anything else is refused with a log line. Returns whether the opener was started.
    /// </summary>
    public bool OpenUrl(string? address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            log.Warning($"Refused to open '{address}': only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            launcher.Launch(OpenerProgram(), [uri.AbsoluteUri]);
            log.Info($"Opened {uri.AbsoluteUri}");
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Could not open {uri.AbsoluteUri}: {error.Message}");
            // The player clicked for a page: say where it is, so it can be opened by hand.
            tell?.Invoke($"No web browser could be opened. The page is at {uri.AbsoluteUri}");
            return false;
        }
    }

    public static bool TryParseWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
            return "explorer.exe";
        if (OperatingSystem.IsMacOS())
            return "open";
        return "xdg-open";
    }
}
