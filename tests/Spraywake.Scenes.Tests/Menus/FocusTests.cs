/*
 * Runs the main menu on a headless host, taps keys and pad buttons, and checks which button holds
 * the focus and which panels and dialogs show. Each step starts from the focus and panels the one
 * before it left behind, so taps and checks cannot be reordered on their own.
 */
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;
using Spraywake.Scenes.MainMenu;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>The menus with the keyboard and a gamepad alone: arrows move a shown focus, Enter or A presses, Esc or B backs out.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FocusTests
{
    [Fact]
    public void On_the_main_menu_the_arrows_move_the_focus_and_enter_presses_the_focused_button()
    {
        using var menu = new MenuHost().OpenMenu();
        var focus = menu.Component<FocusNavigator>();
        // Asks the navigator afresh at each call and gives null while nothing has the focus.
        string? Focused() => focus.Focused?.gameObject.Name;

        menu.Tap(Key.RightArrow);
        Assert.Equal(PlayButton, Focused());
        Assert.True(menu.Shows(MainMenuScene.FocusMarker));
        menu.Tap(Key.LeftArrow);
        Assert.Equal(AchievementsButton, Focused());
        menu.Tap(Key.LeftArrow);
        Assert.Equal(SettingsButton, Focused());
        // Up from Settings must leave the focus where it is instead of clearing it.
        menu.Tap(Key.UpArrow);
        Assert.Equal(SettingsButton, Focused());

        menu.Tap(Key.Enter);
        Assert.True(menu.Shows(SettingsDialog));
        // The dialog opens with its Done button focused, so Enter alone closes it again.
        Assert.Equal(SettingsDoneButton, Focused());
        menu.Tap(Key.Enter);
        Assert.False(menu.Shows(SettingsDialog));

        // Two steps right mirror the two steps left taken before the dialog and end on Play again.
        menu.Tap(Key.RightArrow);
        menu.Tap(Key.RightArrow);
        Assert.Equal(PlayButton, Focused());
        menu.Tap(GamepadButton.South);
        Assert.True(menu.Shows(MainMenuScene.SelectionPanelName));
        Assert.Equal(SelectionPanel.ContinueButton, Focused());
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_back_key_asks_to_quit_on_the_main_menu_and_backs_out_of_the_other_panels(string device)
    {
        using var menu = new MenuHost().OpenMenu();
        // Lets one test body serve both devices; any name other than "keyboard" taps the pad's
        // East button.
        void Back()
        {
            if (device == "keyboard")
                menu.Tap(Key.Escape);
            else
                menu.Tap(GamepadButton.East);
        }
        var focus = menu.Component<FocusNavigator>();

        Back();
        Assert.True(menu.Shows(ExitDialog));
        menu.Tap(Key.DownArrow);
        Assert.Equal(ExitNoButton, focus.Focused?.gameObject.Name);
        menu.Tap(Key.Enter);
        Assert.False(menu.Shows(ExitDialog));
        Assert.False(menu.Runtime.Application.QuitRequested);

        menu.Host.ClickButton(PlayButton);
        // Moves on to a craft that the fresh store cannot pay for, so that a dialog opens over the
        // selection panel and there are two layers to back out of.
        menu.Host.ClickButton(SelectionPanel.NextArrow);
        menu.Host.ClickButton(SelectionPanel.BuyCoinsButton);
        Assert.True(menu.Shows(SelectionPanel.NotEnoughCoinsDialog));
        // One tap closes one layer: first the dialog, with the selection panel still there, then
        // the panel. The second must not carry through to the main menu and open the exit dialog.
        Back();
        Assert.False(menu.Shows(SelectionPanel.NotEnoughCoinsDialog));
        Assert.True(menu.Shows(MainMenuScene.SelectionPanelName));
        Back();
        Assert.True(menu.Shows(PlayButton));
        Assert.False(menu.Shows(ExitDialog));
    }
}
