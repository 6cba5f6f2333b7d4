using System.Globalization;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>
/// One volume of the settings: quieter and louder buttons a step of ten at a time either side of a
/// bar, heard at once and kept for the next start. The click answers at the new volume.
/// </summary>
public class VolumeSetting : Component
{
    public string key = PreferenceKeys.MusicVolume;
    public SoundManagerScript soundManager_Script = null!;
    public Text value_Text = null!;
    public Image fill_Image = null!;

    public void Louder() => Change(SoundSettings.Step);

    public void Quieter() => Change(-SoundSettings.Step);

    protected override void OnEnable() => Show(Runtime.Preferences.Volume(key));

    private void Change(int by)
    {
        Show(SoundSettings.Change(Runtime, key, by));
        soundManager_Script.PlayAudioClip("buttonClick");
    }

    private void Show(int volume)
    {
        value_Text.Content = volume.ToString(CultureInfo.InvariantCulture);
        fill_Image.FillAmount = volume / (float)SoundSettings.Loudest;
    }
}
