/*
 * Plays one unbroken session on a MenuHost, clicking buttons by name and running the clock a
 * little past each delay so that the change of scene has happened before the next step. It goes
 * through the splash, the menus, a full race on level 1 and a paused one on level 2, then back to
 * the level list. Progress is carried in GameConstants and the preferences, so the steps depend on
 * their order.
 */
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.MenuPieces;
using Spraywake.Scenes.Splash;
using Spraywake.Scenes.Tests.WaterBoat;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>The game from its first frame, played only through its buttons and keys.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WholeGameTests
{
    [Fact]
    public void From_the_splash_through_the_menus_two_races_and_back_to_the_main_menu()
    {
        using var game = new MenuHost();
        game.Host.LoadScene(SceneCatalog.StartScene);
        game.Host.RunSeconds(SplashScreen.SplashSeconds + 0.1);
        Assert.Equal(MainMenuScene.Name, game.SceneName);

        game.Host.ClickButton(MainMenuPanel.PlayButton);
        game.Host.ClickButton(SelectionPanel.ContinueButton);
        game.Host.RunSeconds(CarSelectionScript.LevelSelectionDelaySeconds + 0.1);
        game.Host.ClickButton(LevelPanel.StartButton);
        Assert.True(game.Shows(LoadingOverlay.Name));
        game.Host.RunSeconds(LevelSelectionScript.StartDelaySeconds + 0.1);
        Assert.Equal(WaterBoatScene.Name, game.SceneName);
        Assert.Equal(1, GameConstants.levelNo);

        // Race looks up the scene's objects and the course of GameConstants.levelNo when it is
        // constructed, so it is created only once the race scene is up. It is not disposed here,
        // since that would dispose the host the menus still need.
        var first = new Race(game.Host, game.Pilot);
        first.ToGo();
        first.Drive();
        game.Host.RunSeconds(2);
        Assert.True(GameConstants.levelComplete, "Level 1 was not completed.");
        game.Host.ClickButton(RaceObjects.NextButton);
        game.Host.RunSeconds(2.2);
        Assert.Equal(2, GameConstants.levelNo);
        Assert.Equal(2, game.Runtime.Preferences.GetInt(PreferenceKeys.UnlockLevel));

        // A second Race is needed because the first one holds the objects and the course of level
        // 1.
        var second = new Race(game.Host, game.Pilot);
        second.ToGo();
        game.Host.ClickButton(RaceObjects.PauseButton);
        game.Host.ClickButton(RaceObjects.PauseMainMenuButton);
        game.Host.RunSeconds(2.2);

        Assert.Equal(MainMenuScene.Name, game.SceneName);
        Assert.True(game.Shows(MainMenuPanel.PlayButton));
        game.Host.ClickButton(MainMenuPanel.PlayButton);
        game.Host.ClickButton(SelectionPanel.ContinueButton);
        game.Host.RunSeconds(CarSelectionScript.LevelSelectionDelaySeconds + 0.1);
        // The level the first race opened is open now, the one after it still locked.
        Assert.False(game.Shows(LevelPanel.LevelButton(2) + " Lock"));
        Assert.True(game.Shows(LevelPanel.LevelButton(3) + " Lock"));
    }
}
