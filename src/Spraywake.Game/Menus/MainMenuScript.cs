using Spraywake.Engine.Input;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Services;

namespace Spraywake.Game.Menus;

/// <summary>
/// The main-menu panel of the menu scene: writes the first-run defaults, opens the craft and rider
/// selection on play, asks before quitting on the back key, switches the sound, and opens the
/// settings dialog, the achievements view and the outside links. A race that hands back with
/// <see cref="GameConstants.goingToLevelSelection"/> set lands on the level selection instead.
/// </summary>
public class MainMenuScript : Component
{
    public const string QuitLine = "*** Application Quit ***";
    public const Key BackKey = Key.Escape;

    public GameObject mainMenu_UI = null!;
    public GameObject levelSelection_UI = null!;
    public GameObject carSelectionUI = null!;
    public GameObject exit_Dialog = null!;
    public GameObject Setting_Dialog = null!;
    public GameObject Sound_On_Image = null!;
    public GameObject Sound_Off_Image = null!;
    public SoundManagerScript soundManager_Script = null!;

    private bool _coveredAsFrameBegan;

    public void Exit()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        exit_Dialog.SetActive(true);
    }

    public void Yes_ExitButton_OnClick()
    {
        Runtime.Log.Info(QuitLine);
        soundManager_Script.PlayAudioClip("buttonClick");
        Runtime.Application.Quit();
    }

    public void No_ExitButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        exit_Dialog.SetActive(false);
    }

    public void PlayButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        carSelectionUI.SetActive(true);
        mainMenu_UI.SetActive(false);
    }

    public void MoreAppsButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        GameUtilities.moreAppsLink();
    }

    public void RateUsButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        GameUtilities.rateUsLink();
    }

    public void Settings_Dialogue_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Setting_Dialog.SetActive(true);
    }

    public void Setting_Dialogue_OffClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Setting_Dialog.SetActive(false);
    }

    public void AchievementButton_OnClick() => GameServicesManager.Instance.ShowAchievement();

    public void Sound_OnClick()
    {
        Runtime.Audio.MasterVolume = 1f;
        ShowSoundState();
    }

    public void Sound_OffClick()
    {
        Runtime.Audio.MasterVolume = 0f;
        ShowSoundState();
    }

    /// <summary>A link button passes its own address.</summary>
    public void popupurl(string url)
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Runtime.Application.OpenUrl(url);
    }

    protected override void Awake()
    {
        AdManager.Load_RewardedVideo();
        exit_Dialog.SetActive(false);
        InitialValues();
        // The switch is not stored but outlives the scene, so a menu loaded after a race shows the volume as it is.
        ShowSoundState();
    }

    protected override void Start()
    {
        if (!GameConstants.goingToLevelSelection)
            return;
        mainMenu_UI.SetActive(false);
        levelSelection_UI.SetActive(true);
        GameConstants.goingToLevelSelection = false;
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(BackKey) && !_coveredAsFrameBegan)
            Exit();
    }

    // The settings dialog and the achievements view answer the back key themselves, before this
    // component's frame step, by closing: as the frame began they were over the menu, so the key is theirs.
    protected override void LateUpdate() => _coveredAsFrameBegan = Setting_Dialog.ActiveSelf || Runtime.Social.IsViewOpen;

    /// <summary>The first-run defaults, written once (the guard key is set among them), and stored progress kept in range.</summary>
    private void InitialValues()
    {
        if (FirstRunDefaults.Apply(Runtime.Preferences) is { } notice)
        {
            Runtime.Log.Warning(notice);
            Runtime.Notices.Show(notice);
        }
    }

    private void ShowSoundState()
    {
        bool on = Runtime.Audio.MasterVolume > 0f;
        Sound_On_Image.SetActive(on);
        Sound_Off_Image.SetActive(!on);
    }
}
