/*
 * Builds the consent question from overlay widgets and returns its root object. Open passes accept
 * and decline to the two buttons and keeps no state; the answer reaches the caller only through
 * those callbacks. Nothing here records the answer or closes the overlay, so the caller needs the
 * returned root for that.
 */
using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Ads;

/// <summary>The ad network's question about personal data, over the whole window, answered by accept or decline.</summary>
internal static class ConsentDialog
{
    public const string ObjectName = "AdConsentDialog";
    public const string AcceptButton = "ConsentAccept";
    public const string DeclineButton = "ConsentDecline";

    public const string Question =
        "Our ad partners would like to use data from this device, such as an advertising identifier " +
        "and rough location, to choose the ads you see and to measure how they do. " +
        "If you decline you still see ads, only less suited to you.";

    public static GameObject Open(Runtime runtime, Action accept, Action decline)
    {
        var root = Overlay.Open(runtime, ObjectName, Overlay.Shade);
        // Positions are offsets from the parent's centre with y upwards: the panel's top edge is
        // at 220, and the title at 154, 60 high, ends at 184.
        var panel = Overlay.Box(root.Transform, "ConsentPanel", Vector2.Zero, new Vector2(760, 440), Overlay.Panel, Overlay.PanelRadius).transform;
        Overlay.Label(panel, "ConsentTitle", "Your data, your choice", new Vector2(0, 154), new Vector2(680, 60), 42f, Overlay.Title);
        Overlay.Box(panel, "ConsentAccent", new Vector2(0, 114), new Vector2(72, 6), Overlay.Primary, 3f);
        Overlay.Label(panel, "ConsentText", Question, new Vector2(0, 18), new Vector2(660, 160), 25f, Overlay.Body);
        // At 270 wide and centred on -160 and 160, the buttons leave a gap of 50 between them.
        Overlay.Button(panel, DeclineButton, "Decline", new Vector2(-160, -150), new Vector2(270, 72), Overlay.Secondary, decline);
        Overlay.Button(panel, AcceptButton, "Accept", new Vector2(160, -150), new Vector2(270, 72), Overlay.Primary, accept);
        return root;
    }
}
