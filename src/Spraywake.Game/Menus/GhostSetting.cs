using Spraywake.Engine.Preferences;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>
/// The ghosts switch of the settings: while on, a level's best run rides beside the player as a
/// see-through craft. Two buttons in one place, the one for the present state shown; kept for the next start.
/// </summary>
public class GhostSetting : Component
{
    public SoundManagerScript soundManager_Script = null!;
    public GameObject on_Button = null!;
    public GameObject off_Button = null!;

    /// <summary>Whether the store asks for ghosts: on unless turned off.</summary>
    public static bool Shown(PreferenceStore store) => store.GetInt(PreferenceKeys.Ghosts, 1) != 0;

    public void TurnOn() => Change(true);

    public void TurnOff() => Change(false);

    protected override void OnEnable() => Show(Shown(Runtime.Preferences));

    private void Change(bool shown)
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Runtime.Preferences.SetInt(PreferenceKeys.Ghosts, shown ? 1 : 0);
        Show(shown);
    }

    private void Show(bool shown)
    {
        on_Button.SetActive(shown);
        off_Button.SetActive(!shown);
    }
}
