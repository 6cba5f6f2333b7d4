/*
 * Builds the main menu's controls on a panel the caller supplies and wires them to the
 * MainMenuScript it adds there. Build lays out the title, play button, tiles and quit button, then
 * has Settings and Exit make the two dialogs, whose roots it stores on the controller. Settings in
 * turn calls Volume and RenderScaleChoice for rows that carry their own setting component. The
 * sound manager has to be on the controller before Settings runs, because the rows take it from
 * there. The class itself holds only constants; what it builds lives on in the scene objects,
 * their listeners and the focus navigator.
 */
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The main-menu panel over the harbour: the title, the big play button, tiles for the settings,
/// the achievements, rating and more games, a quit button, and the settings and exit dialogs over
/// it. Its controller sits on the panel, so the back key asks to quit only while the panel shows.
/// </summary>
public static class MainMenuPanel
{
    /// <summary>
    /// These strings become the names of the scene objects, so changing one renames the object for
    /// whatever looks it up by name.
    /// </summary>
    public const string PlayButton = "Play Button";
    public const string SettingsButton = "Settings Button";
    public const string AchievementsButton = "Achievements Button";
    public const string RateButton = "Rate Button";
    public const string MoreGamesButton = "More Games Button";
    public const string QuitButton = "Quit Button";
    public const string SettingsDialog = "Settings Dialog";
    public const string SettingsDoneButton = "Settings Done Button";
    /// <summary>
    /// Also a stem for the parts of its row: Volume adds a suffix to it, giving "Music Volume Row",
    /// "Music Volume Down" or "Music Volume Fill".
    /// </summary>
    public const string MusicVolume = "Music Volume";
    public const string EffectsVolume = "Effects Volume";
    public const string RenderScaleRow = "Render Scale";
    public const string SoundOnButton = "Sound On Button";
    public const string SoundOffButton = "Sound Off Button";
    public const string PrivacyButton = "Privacy Button";
    public const string ExitDialog = "Exit Dialog";
    public const string ExitYesButton = "Exit Yes Button";
    public const string ExitNoButton = "Exit No Button";

    private const float TileSize = 96f;
    /// <summary>
    /// The distance from one tile's inset to the next in the same corner; with tiles of 96 it
    /// leaves 54 between them, which the wider captions need.
    /// </summary>
    private const float TileStep = 150f;

    /// <summary>
    /// The controller comes back with levelSelection_UI and carSelectionUI still unset;
    /// MainMenuScene fills them in once those panels are built.
    /// </summary>
    internal static MainMenuScript Build(UiKit kit, GameObject panel, SoundManagerScript sound, FocusNavigator focus)
    {
        var p = panel.Transform;
        var m = panel.AddComponent<MainMenuScript>();
        m.mainMenu_UI = panel;
        m.soundManager_Script = sound;

        kit.Heading(p, "Title", Top, new Vector2(0f, 34f), new Vector2(800f, 120f), "SPRAYWAKE", 104f);
        kit.Heading(p, "Subtitle", Top, new Vector2(0f, 158f), new Vector2(700f, 44f), "Water craft racing", 32f);

        var play = kit.Button(p, PlayButton, Bottom, new Vector2(0f, 36f), new Vector2(360f, 116f), Go, "PLAY", Icon.Play, 54f);
        play.OnClick.AddListener(m.PlayButton_OnClick);
        focus.Preferred.Add(play);

        // Two tiles stand in each bottom corner, the outer at inset 28 and the inner at 28 + 150 =
        // 178, which leaves the middle to the play button.
        Tile(kit, p, SettingsButton, "Settings", Icon.Gear, Sea, BottomLeft, 28f).OnClick.AddListener(m.Settings_Dialogue_OnClick);
        Tile(kit, p, AchievementsButton, "Trophies", Icon.Trophy, Violet, BottomLeft, 28f + TileStep).OnClick.AddListener(m.AchievementButton_OnClick);
        Tile(kit, p, RateButton, "Rate us", Icon.Star, Coral, BottomRight, 28f + TileStep).OnClick.AddListener(m.RateUsButton_OnClick);
        Tile(kit, p, MoreGamesButton, "More games", Icon.Home, Sea, BottomRight, 28f).OnClick.AddListener(m.MoreAppsButton_OnClick);

        var quit = kit.Button(p, QuitButton, TopRight, new Vector2(24f, 24f), new Vector2(76f, 76f), Coral, icon: Icon.Close);
        quit.OnClick.AddListener(m.Exit);
        // The back key reaches the controller itself; the pad's back button comes here.
        quit.GamepadButtons.AddRange(Controls.Back.Pads);

        // The dialogs share the panel as parent with the controls above, so they are built last to
        // lie over them.
        m.Setting_Dialog = Settings(kit, p, m, focus);
        m.exit_Dialog = Exit(kit, p, m, focus);
        return m;
    }

    /// <summary>A square button with an icon and its caption under it.</summary>
    private static Button Tile(UiKit kit, Transform parent, string name, string caption, Icon icon, Color color, Vector2 corner, float inset)
    {
        var button = kit.Button(parent, name, corner, new Vector2(inset, 52f), new Vector2(TileSize), color, icon: icon);
        float room = TileStep - 6f;
        // The caption is wider than its tile, so it starts half the difference nearer the corner
        // to stay centred: room is 144, and a tile at inset 28 gets its caption at 28 - 24 = 4.
        // That caption ends at 148 and the next starts at 154, so neighbours keep 6 units apart.
        // Its top, 14 + 34 = 48, stays just under the tile's bottom at 52.
        kit.Label(parent, name + " Caption", corner, new Vector2(inset - (room - TileSize) / 2f, 14f), new Vector2(room, 34f), caption, 21f, Color.White);
        return button;
    }

    /// <summary>
    /// The settings: the sound and the links down the left; the window, the controls page, the ghost
    /// and the 3D detail down the right; the keys under them all.
    /// </summary>
    private static GameObject Settings(UiKit kit, Transform parent, MainMenuScript m, FocusNavigator focus)
    {
        var dialog = kit.Dialog(parent, SettingsDialog, new Vector2(SettingsRows.PanelWidth, 640f), Sea, "Settings", "", Icon.Gear);
        // The rows belong on the dialog's panel, which is reached here as the parent of its
        // message; the message text itself is left empty to make room for them.
        var panel = dialog.Message.transform.Parent!;
        var rows = new SettingsRows(kit, panel);

        var sound = rows.Add("Sound Row", "Sound", 0, 0);
        var (on, off) = rows.Switch(sound, SoundOnButton, SoundOffButton, Icon.SpeakerOn, Icon.SpeakerOff);
        // The handlers cross over: the button with the sounding speaker calls Sound_OffClick and
        // the silent one calls Sound_OnClick, since each press leaves the state its icon shows.
        on.OnClick.AddListener(m.Sound_OffClick);
        off.OnClick.AddListener(m.Sound_OnClick);
        m.Sound_On_Image = on.gameObject;
        m.Sound_Off_Image = off.gameObject;

        Volume(kit, rows, m, MusicVolume, "Music", PreferenceKeys.MusicVolume, 1);
        Volume(kit, rows, m, EffectsVolume, "Effects", PreferenceKeys.EffectsVolume, 2);

        var privacy = rows.Add("Privacy Row", "Privacy policy", 0, 3);
        // A lambda is needed because popupurl takes the address as an argument, while the other
        // handlers take none.
        rows.Button(privacy, PrivacyButton, 24f, SettingsRows.ButtonSize, Sea, "Open", Icon.Check)
            .OnClick.AddListener(() => m.popupurl(GameUtilities.PRIVACY_URL));

        // The right-hand column gets rows 0, 2 and 3 here; row 1 is kept for the controls page,
        // which is built at the end of this method.
        FullscreenRow.Build(rows, m.soundManager_Script, 1, 0);
        GhostSettingRow.Build(rows, m.soundManager_Script, 1, 2);
        RenderScaleChoice(kit, rows, m, 1, 3);

        // Placed from SettingsRows.End, so the hint stays 12 units below the rows if their layout
        // changes.
        kit.Label(panel, "Controls Hint", Top,
            new Vector2(0f, SettingsRows.End + 12f), new Vector2(900f, 40f), "Arrows or d-pad: move  •  Enter or A: press  •  Esc or B: back", 21f, MutedInk);

        var done = kit.DialogButton(dialog, SettingsDoneButton, 0, 1, Go, "Done", Icon.Check);
        done.OnClick.AddListener(m.Setting_Dialogue_OffClick);
        // Esc or B, as the hint says; the main menu leaves the key to the dialog while it is open.
        SelectionPanel.BackOut(done);
        focus.Preferred.Add(done);

        // Over the settings, so built after them.
        ControlsPage.Build(kit, parent, rows, m.soundManager_Script, focus, 1, 1);
        return dialog.Root;
    }

    private static GameObject Exit(UiKit kit, Transform parent, MainMenuScript m, FocusNavigator focus)
    {
        var dialog = kit.Dialog(parent, ExitDialog, new Vector2(560f, 330f), Coral, "Quit?", "Leave the harbour and close Spraywake?", Icon.Close);
        kit.DialogButton(dialog, ExitYesButton, 0, 2, Coral, "Quit", Icon.Close).OnClick.AddListener(m.Yes_ExitButton_OnClick);
        // Answer 1 of 2, beside Quit at 0. Staying is the answer handed to the focus navigator and
        // the pad's back button, so backing out of the question does not quit.
        var stay = kit.DialogButton(dialog, ExitNoButton, 1, 2, Go, "Stay", Icon.Check);
        stay.OnClick.AddListener(m.No_ExitButton_OnClick);
        stay.GamepadButtons.AddRange(Controls.Back.Pads);
        focus.Preferred.Add(stay);
        // Shown at first; the controller hides it as it wakes.
        dialog.Root.SetActive(true);
        return dialog.Root;
    }

    /// <summary>A volume's row: quieter, a bar with the number on it, louder.</summary>
    private static void Volume(UiKit kit, SettingsRows rows, MainMenuScript m, string name, string caption, string key, int index)
    {
        var row = rows.Add(name + " Row", caption, 0, index);
        // Each row has its own VolumeSetting with its own key, so the music and effects buttons
        // change only their own value.
        var setting = row.gameObject.AddComponent<VolumeSetting>();
        setting.key = key;
        setting.soundManager_Script = m.soundManager_Script;
        var quieter = rows.Button(row, name + " Down", 242f, new Vector2(60f), Steel, "-", fontSize: 40f);
        quieter.OnClick.AddListener(setting.Quieter);
        // Offsets run inward from the row's right edge: louder covers 24 to 84, the track 92 to
        // 232 and quieter 242 to 302. Widening one part means moving those to its left.
        var track = kit.Box(row, name + " Track", Anchors.Right, new Vector2(92f, 0f), new Vector2(140f, 40f), NavyTrack, 20f);
        var fill = kit.Box(track.transform, name + " Fill", Centre, Vector2.Zero, new Vector2(140f, 40f), Sea, 20f);
        // The fill is as large as the track and is revealed from the left by its fill amount, so
        // its rectangle never needs resizing.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        setting.fill_Image = fill;
        // Created after the fill under the same track, so the number is drawn over the bar.
        setting.value_Text = kit.Label(track.transform, name + " Value", Centre, Vector2.Zero, new Vector2(140f, 38f), "100", 26f, Color.White);
        var louder = rows.Button(row, name + " Up", 24f, new Vector2(60f), Steel, "+", fontSize: 36f);
        louder.OnClick.AddListener(setting.Louder);
    }

    /// <summary>The render scale's row: lower, the choice, higher.</summary>
    private static void RenderScaleChoice(UiKit kit, SettingsRows rows, MainMenuScript m, int column, int index)
    {
        const string name = RenderScaleRow;
        var row = rows.Add(name + " Row", "3D detail", column, index);
        var setting = row.gameObject.AddComponent<RenderScaleSetting>();
        setting.soundManager_Script = m.soundManager_Script;
        rows.Button(row, name + " Down", 242f, new Vector2(60f), Steel, "-", fontSize: 40f).OnClick.AddListener(setting.Lower);
        // The same offsets and sizes as in Volume, so the controls line up across the columns; a
        // choice has no level to show, so the track gets no fill.
        var track = kit.Box(row, name + " Track", Anchors.Right, new Vector2(92f, 0f), new Vector2(140f, 40f), NavyTrack, 20f);
        setting.value_Text = kit.Label(track.transform, name + " Value", Centre, Vector2.Zero, new Vector2(140f, 38f), "", 26f, Color.White);
        rows.Button(row, name + " Up", 24f, new Vector2(60f), Steel, "+", fontSize: 36f).OnClick.AddListener(setting.Higher);
    }
}
