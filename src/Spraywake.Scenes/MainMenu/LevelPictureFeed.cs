using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Menus;
using Spraywake.Scenes.MenuPieces;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// On the level selection: the chosen course's picture and the shown page's are there whenever the
/// selection shows, and the rest come in as the worker finishes them.
/// </summary>
public sealed class LevelPictureFeed : Component
{
    public LevelSelectionScript Selection { get; set; } = null!;

    protected override void OnEnable() => Feed();

    // After the selection's own Update, so a page it has just turned to is painted before the frame is drawn.
    protected override void LateUpdate() => Feed();

    private void Feed()
    {
        LevelPictures.Show(Selection.currentLevelNumber);
        int first = Selection.ii * LevelSelectionScript.LevelsPerPage + 1;
        for (int level = first; level < first + LevelSelectionScript.LevelsPerPage; level++)
            LevelPictures.Show(level);
        LevelPictures.HandFinished();
    }
}
