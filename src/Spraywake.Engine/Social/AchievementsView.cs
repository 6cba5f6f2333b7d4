/*
 * Builds a panel over the window from the platform's achievement list. Open sizes the panel by the
 * number of rows, writes the user and the unlock count, has AddRow draw each shown achievement,
 * and wires the close action to a button. Progress is read while building and not refreshed
 * afterwards, so the view shows the state at opening. The caller keeps the returned root to close
 * it.
 */
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Social;

/// <summary>The platform's list of the game's achievements with the user's progress; closed with its button or Esc.</summary>
internal static class AchievementsView
{
    public const string ObjectName = "AchievementsView";
    public const string CloseButton = "AchievementsClose";

    /// <summary>
    /// Achievements past this number get no row but still enter the unlocked count.
    /// </summary>
    private const int MaxRows = 4;
    private const float RowHeight = 96f;
    private const float Width = 820f;

    private static readonly Color Locked = new(0.36f, 0.4f, 0.47f);

    public static GameObject Open(Runtime runtime, SocialPlatform platform, Action close)
    {
        var achievements = platform.Achievements;
        // At least one row, to leave room for the empty message. Two achievements give a height of
        // 442, so top is 221; four or more give 634 and 317.
        int rows = Math.Clamp(achievements.Count, 1, MaxRows);
        float height = 250f + rows * RowHeight;
        float top = height / 2;

        var root = Overlay.Open(runtime, ObjectName, Overlay.Shade);
        var panel = Overlay.Box(root.Transform, "AchievementsPanel", Vector2.Zero, new Vector2(Width, height), Overlay.Panel, Overlay.PanelRadius).transform;
        Overlay.Label(panel, "AchievementsTitle", "Achievements", new Vector2(0, top - 50), new Vector2(Width - 80, 56), 42f, Overlay.Title);
        var user = platform.LocalUser;
        int unlocked = 0;
        // Walks the full list with one store read per achievement; the rows below read theirs
        // again.
        foreach (var achievement in achievements)
            if (platform.GetProgress(achievement.Id) >= 100)
                unlocked++;
        string summary = (user.Authenticated ? user.UserName : "Not signed in") + $"   -   {unlocked} of {achievements.Count} unlocked";
        Overlay.Label(panel, "AchievementsUser", summary, new Vector2(0, top - 96), new Vector2(Width - 80, 34), 24f, Overlay.Muted);

        // Offsets run from the panel's centre: with four rows the first sits at 317 - 170 = 147
        // and the last at -141, above the button at -261.
        float y = top - 170;
        if (achievements.Count == 0)
            Overlay.Label(panel, "AchievementsEmpty", "This game has no achievements.", new Vector2(0, y), new Vector2(Width - 80, 40), 26f, Overlay.Body);
        for (int i = 0; i < Math.Min(achievements.Count, MaxRows); i++, y -= RowHeight)
            AddRow(panel, i, achievements[i], platform.GetProgress(achievements[i].Id), y);

        var button = Overlay.Button(panel, CloseButton, "Close", new Vector2(0, -top + 56), new Vector2(240, 64), Overlay.Secondary, close);
        button.Keys.Add(Key.Escape);
        return root;
    }

    private static void AddRow(Transform panel, int index, AchievementDefinition achievement, double progress, float y)
    {
        // The same threshold as the unlocked count in Open; the two must change together.
        bool done = progress >= 100;
        var row = Overlay.Box(panel, $"AchievementRow{index}", new Vector2(0, y), new Vector2(Width - 60, RowHeight - 12), Overlay.Inset, 16f).transform;
        // In the 760 wide row this puts the badge's centre at -332; a radius of half its side
        // makes it round.
        var badge = Overlay.Box(row, $"AchievementBadge{index}", new Vector2(-(Width - 60) / 2 + 48, 0), new Vector2(56, 56), done ? Overlay.Gold : Locked, 28f).transform;
        // The window's font holds plain ASCII only, so the unlocked mark is drawn, not written.
        if (done)
            Overlay.Box(badge, $"AchievementMark{index}", Vector2.Zero, new Vector2(24, 24), Color.White, 12f);
        else
            Overlay.Label(badge, $"AchievementMark{index}", "?", Vector2.Zero, new Vector2(56, 56), 30f, Overlay.Body);
        Overlay.Label(row, $"AchievementName{index}", achievement.Name, new Vector2(-40, 16), new Vector2(460, 34), 28f, Overlay.Title, TextAnchor.MiddleLeft);
        Overlay.Label(row, $"AchievementDescription{index}", achievement.Description, new Vector2(-40, -18), new Vector2(460, 30), 22f, Overlay.Body, TextAnchor.MiddleLeft);

        // The invariant culture keeps the text the same on every system: 42.4 reads 42%.
        string state = done ? "Unlocked" : string.Format(CultureInfo.InvariantCulture, "{0:0}%", progress);
        Overlay.Label(row, $"AchievementState{index}", state, new Vector2(290, 14), new Vector2(160, 32), 24f, done ? Overlay.Gold : Overlay.Body, TextAnchor.MiddleRight);
        Overlay.Box(row, $"AchievementTrack{index}", new Vector2(290, -18), new Vector2(160, 10), Overlay.Secondary, 5f);
        // Same place and size as the track, which shows where the bar is unfilled: progress 25
        // fills the left 40 of 160 units.
        var bar = Overlay.Box(row, $"AchievementBar{index}", new Vector2(290, -18), new Vector2(160, 10), done ? Overlay.Gold : Overlay.Primary, 5f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = (float)(progress / 100);
    }
}
