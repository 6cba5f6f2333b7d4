/*
 * Builds a fixed-size panel with the user's name, an empty board and a close button. It takes no
 * scores and reads none, so the board holds just the EmptyText line. SocialPlatform opens it,
 * keeps the returned root and passes in the close action that the button runs.
 */
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Social;

/// <summary>The platform's leaderboard: the user's place and the posted scores; closed with its button or Esc.</summary>
internal static class LeaderboardView
{
    public const string ObjectName = "LeaderboardView";
    public const string CloseButton = "LeaderboardClose";

    // The local platform keeps no scores, so the board is always empty.
    public const string EmptyText = "No scores have been posted yet.";

    public static GameObject Open(Runtime runtime, LocalUser user, Action close)
    {
        var root = Overlay.Open(runtime, ObjectName, Overlay.Shade);
        // Offsets count from the centre of this panel, whose top and bottom edges lie at 210 and
        // -210: the title is at 160, the button at -150.
        var panel = Overlay.Box(root.Transform, "LeaderboardPanel", Vector2.Zero, new Vector2(720, 420), Overlay.Panel, Overlay.PanelRadius).transform;
        Overlay.Label(panel, "LeaderboardTitle", "Leaderboard", new Vector2(0, 160), new Vector2(640, 56), 42f, Overlay.Title);
        // Read once at opening; a sign-in that completes later does not change the label.
        Overlay.Label(panel, "LeaderboardUser", user.Authenticated ? user.UserName : "Not signed in", new Vector2(0, 114), new Vector2(640, 34), 24f, Overlay.Muted);
        var board = Overlay.Box(panel, "LeaderboardBoard", new Vector2(0, 0), new Vector2(640, 150), Overlay.Inset, 16f).transform;
        Overlay.Label(board, "LeaderboardEmpty", EmptyText, Vector2.Zero, new Vector2(600, 60), 26f, Overlay.Body);
        var button = Overlay.Button(panel, CloseButton, "Close", new Vector2(0, -150), new Vector2(240, 64), Overlay.Secondary, close);
        button.Keys.Add(Key.Escape);
        return root;
    }
}
