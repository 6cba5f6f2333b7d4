using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>
/// The fullscreen switch of the settings: its on and off buttons in one place, the one showing that
/// tells how the window is, F11 included. The window changes at the next frame and the game starts
/// that way next time.
/// </summary>
public class FullscreenSetting : Component
{
    public GameObject Fullscreen_On_Image = null!;
    public GameObject Fullscreen_Off_Image = null!;
    public SoundManagerScript soundManager_Script = null!;

    public void Fullscreen_OnClick() => Switch(true);

    public void Fullscreen_OffClick() => Switch(false);

    protected override void OnEnable() => ShowState();

    // F11 switches while the settings show, too.
    protected override void Update() => ShowState();

    private void Switch(bool on)
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Runtime.Window.Fullscreen = on;
        ShowState();
    }

    private void ShowState()
    {
        bool on = Runtime.Window.Fullscreen;
        if (Fullscreen_On_Image.ActiveSelf != on)
            Fullscreen_On_Image.SetActive(on);
        if (Fullscreen_Off_Image.ActiveSelf == on)
            Fullscreen_Off_Image.SetActive(!on);
    }
}
