/*
 * Checks that the pictures in the level selection are, byte for byte, what CoursePreview draws for
 * each level's course. The test opens the selection, compares the preview and the first page's
 * buttons, then turns the page and compares again.
 */
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.MenuPieces;

namespace Spraywake.Scenes.Tests.Menus;

[Collection(GameStateCollection.Name)]
public sealed class LevelPictureTests
{
    [Fact]
    public void The_level_selection_shows_each_page_painted_from_the_first_frame_it_shows()
    {
        using var menu = new MenuHost().OpenMenu();
        menu.Host.ClickButton(MainMenuPanel.PlayButton);
        menu.Host.ClickButton(SelectionPanel.ContinueButton);
        menu.Host.RunUntil(() => menu.Shows(MainMenuScene.LevelPanelName), 600, "the level selection");

        var levels = menu.Component<LevelSelectionScript>();
        // A level number below 1 is expected to show level 1's picture: 0 becomes 1, while 3 stays
        // 3.
        AssertPainted(menu.Find("Level Preview").GetComponent<Image>()!.Sprite!.Texture.Pixels, Math.Max(levels.currentLevelNumber, 1));
        for (int level = 1; level <= LevelSelectionScript.LevelsPerPage; level++)
            AssertPainted(menu.Find(LevelPanel.LevelButton(level)).GetComponent<Image>()!.Sprite!.Texture.Pixels, level);

        // No waiting follows this click, so the next page's first button must already carry its
        // picture.
        menu.Host.ClickButton(LevelPanel.NextPage);
        int second = LevelSelectionScript.LevelsPerPage + 1;
        AssertPainted(menu.Find(LevelPanel.LevelButton(second)).GetComponent<Image>()!.Sprite!.Texture.Pixels, second);
    }

    private static void AssertPainted(byte[] shown, int level) =>
        Assert.True(CoursePreview.Draw(CourseLayouts.Of(level), LevelPictures.Width, LevelPictures.Height).Pixels.AsSpan().SequenceEqual(shown),
            $"Level {level}'s picture is not the course's.");
}
