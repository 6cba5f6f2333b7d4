using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>A page opened over the settings by its button and closed by its back button, each with the click.</summary>
public class SettingsPage : Component
{
    public GameObject page_UI = null!;
    public SoundManagerScript soundManager_Script = null!;

    public void Page_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        page_UI.SetActive(true);
    }

    public void Page_OffClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        page_UI.SetActive(false);
    }
}
