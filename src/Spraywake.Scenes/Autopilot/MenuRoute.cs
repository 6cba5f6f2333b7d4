using System.Globalization;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.MenuPieces;

namespace Spraywake.Scenes.Autopilot;

/// <summary>
/// The menu scene as the autopilot walks it to a race: Play on the main menu, Continue with the
/// craft and rider shown, then on the level selection the page that holds the level, its button,
/// and Start once the panel names it.
/// </summary>
internal sealed class MenuRoute(SceneObjects objects)
{
    /// <summary>Takes the next step toward racing <paramref name="level"/>; true on the frame a click starts.</summary>
    public bool Step(UiSystem ui, PointerHand hand, int level)
    {
        if (objects.Shows(LoadingOverlay.Name))
            return false;
        if (Can(ui, LevelPanel.LockOkButton))
            return Click(ui, hand, LevelPanel.LockOkButton);
        if (Can(ui, MainMenuPanel.PlayButton))
            return Click(ui, hand, MainMenuPanel.PlayButton);
        if (Can(ui, SelectionPanel.ContinueButton))
            return Click(ui, hand, SelectionPanel.ContinueButton);
        if (Can(ui, LevelPanel.StartButton))
            return ChooseLevel(ui, hand, level);
        return false;
    }

    private bool ChooseLevel(UiSystem ui, PointerHand hand, int level)
    {
        if (objects.Text(LevelPanel.ChosenLevel) == "Level " + level.ToString(CultureInfo.InvariantCulture))
            return Click(ui, hand, LevelPanel.StartButton);
        string wanted = LevelPanel.LevelButton(level);
        if (Can(ui, wanted))
            return Click(ui, hand, wanted);
        // The level is on another page: turn toward it from the page shown.
        int shown = Enumerable.Range(1, LevelConstants.LevelCount).FirstOrDefault(n => Can(ui, LevelPanel.LevelButton(n)));
        return shown != 0 && Click(ui, hand, shown > level ? LevelPanel.PreviousPage : LevelPanel.NextPage);
    }

    private bool Can(UiSystem ui, string name) => objects.Button(name) is { } button && PointerHand.CanPress(ui, button, out _);

    private bool Click(UiSystem ui, PointerHand hand, string name) => hand.Click(ui, objects.Button(name));
}
