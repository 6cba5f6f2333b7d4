/*
 * Runs the start scene on a fresh host and checks when it gives way to the menu, and that the
 * services it started outlive the scene change.
 */
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.Splash;

namespace Spraywake.Scenes.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class SplashTests
{
    [Fact]
    public void A_fresh_start_shows_the_splash_for_three_seconds_and_then_the_menu()
    {
        Assert.Equal(SplashScene.Name, SceneCatalog.StartScene);
        using var game = new MenuHost();
        game.Host.LoadScene(SceneCatalog.StartScene);

        // The two waits bracket the change: 0.1 seconds before the limit the splash still shows,
        // 0.1 seconds after it the menu does.
        game.Host.RunSeconds(SplashScreen.SplashSeconds - 0.1);
        Assert.Equal(SplashScene.Name, game.SceneName);
        Assert.True(game.Shows(SplashScene.SpinnerName));

        game.Host.RunSeconds(0.2);
        Assert.Equal(MainMenuScene.Name, game.SceneName);
        Assert.True(game.Shows(MainMenuScene.MainPanel));
        // The services the splash started stay for the run.
        Assert.NotNull(game.Runtime.Scenes.FindObjectOfType<AdManager>());
        Assert.Single(game.Runtime.Scenes.FindObjectsOfType<GameServicesManager>());
    }
}
