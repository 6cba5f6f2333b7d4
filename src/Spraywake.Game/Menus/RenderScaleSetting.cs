using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>
/// The render scale of the settings: lower and higher buttons a step at a time either side of the
/// choice, "Auto" below the lowest scale. Seen at once behind the dialog and kept for the next start.
/// </summary>
public class RenderScaleSetting : Component
{
    public SoundManagerScript soundManager_Script = null!;
    public Text value_Text = null!;

    public void Higher() => Change(1);

    public void Lower() => Change(-1);

    // The scale in use, which the command line may have set for this run.
    protected override void OnEnable() => Show(Runtime.Rendering.Scale);

    private void Change(int by)
    {
        Show(RenderScaleSettings.Change(Runtime, by));
        soundManager_Script.PlayAudioClip("buttonClick");
    }

    private void Show(int scale) => value_Text.Content = RenderScaleSettings.Caption(scale);
}
