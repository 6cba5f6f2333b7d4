/*
 * Checks that the listed menu and race screens can be worked without a mouse. Each entry in
 * Screens holds a factory that drives a headless menu or race to that screen and returns the host
 * with the object that owns it. The theory runs the factory by name, once for the arrows and once
 * for the d-pad, and lets a FocusWalk compare the buttons that can be pressed with those the focus
 * gets to. The other tests move the focus to named buttons, submit them, and check what changed in
 * the game.
 */
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Social;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Results;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.Tests.WaterBoat;
using Spraywake.Scenes.WaterBoat;
using static Spraywake.Scenes.MainMenu.LevelPanel;
using static Spraywake.Scenes.MainMenu.MainMenuPanel;
using static Spraywake.Scenes.MainMenu.SelectionPanel;

namespace Spraywake.Scenes.Tests.Menus;

/// <summary>
/// Every screen with the keyboard alone and with the gamepad alone: each button a player could
/// click is one the focus reaches with the arrows or the d-pad, or one its own keys and pad
/// buttons press; and a focused button does what a click does.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class KeyboardReachTests
{
    /// <summary>How each screen is reached: menu buttons clicked in order (with the seconds after each), or a race brought to it.</summary>
    private static readonly Dictionary<string, Func<(IDisposable Owner, HeadlessHost Host)>> Screens = new()
    {
        ["main menu"] = () => Menu(),
        ["settings"] = () => Menu((SettingsButton, 0)),
        ["controls"] = () => Menu((SettingsButton, 0), (ControlsPage.OpenButton, 0)),
        ["exit"] = () => Menu((QuitButton, 0)),
        ["achievements"] = () => Menu((AchievementsButton, 0.5)),
        ["craft"] = () => Menu((PlayButton, 0)),
        ["craft for coins"] = () => Menu((PlayButton, 0), (NextArrow, 0.5)),
        ["not enough coins"] = () => Menu((PlayButton, 0), (NextArrow, 0.5), (BuyCoinsButton, 0)),
        ["rider for cash"] = () => Menu((PlayButton, 0), (RiderTab, 0), (NextArrow, 0.5)),
        ["levels"] = () => Menu((PlayButton, 0), (ContinueButton, CarSelectionScript.LevelSelectionDelaySeconds + 0.1)),
        ["level locked"] = () => Menu((PlayButton, 0), (ContinueButton, CarSelectionScript.LevelSelectionDelaySeconds + 0.1), (LevelButton(2), 0)),
        ["objective"] = () => Racing(_ => { }),
        ["pause"] = () => Racing(race =>
        {
            // A new race stands at its objective, as the "objective" case leaves it, so ToGo has
            // to come before the pause button is clicked.
            race.ToGo();
            race.Host.ClickButton(RaceObjects.PauseButton);
        }),
        ["revive"] = () => Racing(TimeUp),
        ["failed"] = () => Racing(race =>
        {
            // TimeUp stops at the revive offer, which is the "revive" case; declining that offer
            // leads on to the failed result.
            TimeUp(race);
            race.Host.ClickButton(RaceObjects.ReviveNoButton);
        }),
        ["completed"] = () => Racing(race => Complete(race, rateUs: 1)),
        ["rate prompt"] = () => Racing(race => Complete(race, rateUs: 2)),
    };

    /// <summary>
    /// Only names go into the rows, so the race or menu is built when a case runs. The 17 screens
    /// give 34 cases, and a new entry in Screens gets its two without a change here.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var screen in Screens.Keys)
        {
            cases.Add(screen, false);
            cases.Add(screen, true);
        }
        return cases;
    }

    /// <summary>
    /// Sorts the pressable buttons into two groups. One that the walk does not leave out must be
    /// among those reached; one that it leaves out must not be reached and needs both a key and a
    /// pad button, whichever device the case is for.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_button_a_player_could_click_is_reached_by_the_focus_or_pressed_by_its_own_keys(string screen, bool pad)
    {
        // Each case builds a game of its own, and holding the owner in a using keeps the host
        // alive until the last assertion.
        var (owner, host) = Screens[screen]();
        using var _ = owner;
        var walk = new FocusWalk(host, pad);
        var pressable = walk.Pressable();
        Assert.NotEmpty(pressable);

        var reached = walk.Reached();

        // The query is lazy: Any runs it once and the message runs it again, so the walk must not
        // change in between.
        var missed = pressable.Where(button => !walk.LeftOut(button) && !reached.Contains(button)).Select(Named);
        Assert.True(!missed.Any(), $"The {(pad ? "d-pad" : "arrows")} never reach {string.Join(", ", missed)}.");
        Assert.DoesNotContain(reached, walk.LeftOut);
        // What the focus leaves out, its own keys and pad buttons press.
        var unbound = pressable.Where(walk.LeftOut).Where(button => button.Keys.Count == 0 || button.GamepadButtons.Count == 0).Select(Named);
        Assert.True(!unbound.Any(), $"{string.Join(", ", unbound)} can be pressed by neither the focus nor keys and pad buttons of their own.");
    }

    /// <summary>
    /// The steps share one menu and build on each other: the focus and the preferences left by one
    /// are where the next begins.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_settings_and_the_controls_page_work_from_the_focus_alone(bool pad)
    {
        using var menu = new MenuHost().OpenMenu();
        menu.Host.ClickButton(SettingsButton);
        var walk = new FocusWalk(menu.Host, pad);
        // The returned buttons are not needed; the call is made for what it does to the walk
        // before the first MoveTo.
        walk.Reached();

        // One press on Down must show in the stored preference and in the label alike, since
        // either could change without the other.
        walk.MoveTo(MusicVolume + " Down");
        walk.Submit();
        Assert.Equal(90, menu.Runtime.Preferences.GetInt(PreferenceKeys.MusicVolume));
        Assert.Equal("90", menu.Find(MusicVolume + " Value").GetComponent<Text>()!.Content);

        // The half shown is named after the present state, so submitting the Off button turns full
        // screen on and the On button takes its place.
        walk.MoveTo(FullscreenRow.OffButton);
        walk.Submit();
        Assert.True(menu.Runtime.Window.Fullscreen);
        Assert.Equal(1, menu.Runtime.Preferences.GetInt(PreferenceKeys.Fullscreen));
        // The switch's other half takes the focus where it stood.
        Assert.Equal(FullscreenRow.OnButton, walk.Focus.Focused?.gameObject.Name);
        // F11 on the desktop switches back; the switch follows.
        menu.Runtime.Window.Fullscreen = false;
        // The window was changed without the switch being pressed, so it takes a frame for the
        // switch and the preference to catch up.
        menu.Host.Frame();
        Assert.True(menu.Shows(FullscreenRow.OffButton));
        Assert.Equal(0, menu.Runtime.Preferences.GetInt(PreferenceKeys.Fullscreen));
        walk.MoveTo(FullscreenRow.OffButton);

        walk.MoveTo(ControlsPage.OpenButton);
        walk.Submit();
        Assert.True(menu.Shows(ControlsPage.BackButton));
        Assert.Equal(ControlsPage.BackButton, walk.Focus.Focused?.gameObject.Name);
        // No MoveTo is needed: opening the page put the focus on its back button, as just
        // asserted.
        walk.Submit();
        Assert.False(menu.Shows(ControlsPage.Dialog));
        Assert.True(menu.Shows(SettingsDoneButton));
    }

    /// <summary>
    /// Declining the revive ends the race, so the result dialog and isGameOver show that the
    /// focused button's own action ran.
    /// </summary>
    [Fact]
    public void With_the_focus_on_a_dialog_button_enter_presses_that_button_and_not_the_one_bound_to_enter()
    {
        using var race = new Race(1);
        TimeUp(race);
        var walk = new FocusWalk(race.Host, pad: false);
        walk.Reached();
        walk.MoveTo(RaceObjects.ReviveNoButton);

        walk.Submit();

        Assert.True(race.Shows(RaceObjects.ResultDialog));
        Assert.True(GameConstants.isGameOver);
    }

    private static (IDisposable, HeadlessHost) Menu(params (string Click, double Wait)[] steps)
    {
        var menu = new MenuHost().OpenMenu();
        // The selection's video button comes once a video is ready; the walk wants the screen as it stays.
        menu.Host.RunUntil(() => GameConstants.isloaded, 600, "a video ready");
        foreach (var (click, wait) in steps)
        {
            menu.Host.ClickButton(click);
            menu.Host.RunSeconds(wait);
        }
        // A step with a wait of 0 runs no time of its own, so these frames let the last click take
        // effect before the walk looks.
        menu.Host.RunFrames(2);
        return (menu, menu.Host);
    }

    private static (IDisposable, HeadlessHost) Racing(Action<Race> reach)
    {
        var race = new Race(1);
        reach(race);
        race.Host.RunFrames(2);
        return (race, race.Host);
    }

    /// <summary>
    /// Brings the countdown to its end by play: with 0.5 seconds left, running 1 second takes it
    /// past zero.
    /// </summary>
    private static void TimeUp(Race race)
    {
        race.ToGo();
        race.Controller.countdown.timeLeft = 0.5f;
        race.Host.RunSeconds(1);
    }

    /// <summary>
    /// The preference is written before the level completes because it decides what follows: 1
    /// leads to the "completed" screen and 2 to the "rate prompt".
    /// </summary>
    private static void Complete(Race race, int rateUs)
    {
        race.Runtime.Preferences.SetInt(PreferenceKeys.RateUs, rateUs);
        race.ToGo();
        race.Runtime.Scenes.FindObjectOfType<GameOverScript>()!.LevelComplete();
        race.Host.RunUntil(() => race.Shows(RaceObjects.ResultDialog), 180, "the result");
    }

    private static string Named(Button button) => button.gameObject.Name;
}
