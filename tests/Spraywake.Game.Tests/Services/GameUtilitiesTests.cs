/*
 * Checks that the store, developer and privacy links are well formed and reach the opener
 * unchanged. One test rewrites the package name to see how it enters the rate address. The theory
 * takes link names and addresses from Links, calls the matching method on a ServiceHost and reads
 * what its RecordingLauncher kept, so no browser starts.
 */
using Spraywake.Game.Services;

namespace Spraywake.Game.Tests.Services;

public class GameUtilitiesTests
{
    [Fact]
    public void The_rate_address_is_the_store_page_of_the_package_asked_for_in_English()
    {
        // The package name is static state that the other tests read too, so the finally block
        // puts it back even when an assertion throws.
        string kept = GameUtilities.PACKAGE_NAME;
        try
        {
            GameUtilities.PACKAGE_NAME = "a.b.c";
            Assert.StartsWith("https://", GameUtilities.RateUsAddress);
            Assert.EndsWith("/store/apps/details?id=a.b.c&hl=en", GameUtilities.RateUsAddress);
            Assert.Equal(GameUtilities.StoreAddress + "/store/apps/details?id=a.b.c&hl=en", GameUtilities.RateUsAddress);

            // Anything else is kept inside the query value instead of adding to the address.
            GameUtilities.PACKAGE_NAME = "a.b&hl=de#x";
            // The characters &, = and # become %26, %3D and %23, so hl=en stays the only language
            // parameter.
            Assert.EndsWith("/store/apps/details?id=a.b%26hl%3Dde%23x&hl=en", GameUtilities.RateUsAddress);
        }
        finally
        {
            GameUtilities.PACKAGE_NAME = kept;
        }
    }

    public static TheoryData<string, string> Links => new()
    {
        { nameof(GameUtilities.rateUsLink), GameUtilities.RateUsAddress },
        { nameof(GameUtilities.moreAppsLink), GameUtilities.MORE_APPS_URL },
        { nameof(GameUtilities.PrivacyPolicyLink), GameUtilities.PRIVACY_URL },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Each_link_hands_exactly_its_address_to_the_opener(string link, string address)
    {
        using var game = new ServiceHost();
        Action open = link switch
        {
            nameof(GameUtilities.rateUsLink) => GameUtilities.rateUsLink,
            nameof(GameUtilities.moreAppsLink) => GameUtilities.moreAppsLink,
            _ => GameUtilities.PrivacyPolicyLink,
        };

        open();

        // Exactly one launch with exactly one argument passes; a second launch or an extra
        // argument fails.
        Assert.Equal([[address]], game.Launcher.Launches);
    }

    [Fact]
    public void The_settings_are_store_and_web_addresses_of_the_expected_form()
    {
        Assert.StartsWith(GameUtilities.StoreAddress + "/store/apps/developer?id=", GameUtilities.MORE_APPS_URL);
        Assert.StartsWith("https://", GameUtilities.PRIVACY_URL);
        Assert.Matches("^[a-z][a-z0-9_]*(\\.[a-z][a-z0-9_]*)+$", GameUtilities.PACKAGE_NAME);
        Assert.False(string.IsNullOrWhiteSpace(GameUtilities.GAME_NAME));
    }
}
