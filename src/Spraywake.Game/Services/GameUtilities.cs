namespace Spraywake.Game.Services;

/// <summary>The addresses that send the player outside the game: the store page to rate it, the maker's other games, the privacy policy.</summary>
public static class GameUtilities
{
    /// <summary>The store's secure web address: scheme and host.</summary>
    public const string StoreAddress = "https://apps.example.net";

    public static string GAME_NAME = "Spraywake";
    public static string PACKAGE_NAME = "net.example.spraywake";
    public static string MORE_APPS_URL = StoreAddress + "/store/apps/developer?id=SpraywakeStudio";
    public static string PRIVACY_URL = "https://spraywake.example.net/privacy";

    /// <summary>
    /// This application's store page, asked for in English. The package name is escaped as a query
    /// value: a valid one reads the same, and no other value can change the address around it.
    /// </summary>
    public static string RateUsAddress => StoreAddress + "/store/apps/details?id=" + Uri.EscapeDataString(PACKAGE_NAME) + "&hl=en";

    public static void rateUsLink() => Open(RateUsAddress);

    public static void moreAppsLink() => Open(MORE_APPS_URL);

    public static void PrivacyPolicyLink() => Open(PRIVACY_URL);

    // The engine opens http and https addresses only, as one argument to the system's opener, never through a shell.
    private static void Open(string address) => GameRuntime.Current.Application.OpenUrl(address);
}
