using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Ui;

/// <summary>Writes a dialog's message afresh each time the dialog opens, so it can name the price and balance of the moment.</summary>
public sealed class DialogMessage : Component
{
    public Text? Message { get; set; }

    public Func<string>? Compose { get; set; }

    protected override void OnEnable()
    {
        if (Message is not null && Compose is not null)
            Message.Content = Compose();
    }
}
