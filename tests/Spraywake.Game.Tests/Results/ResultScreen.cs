/*
 * Makes the objects that a race's GameOverScript refers to and assigns them to its fields, so the
 * result code can run against the race fixture. Build reads the race's gameOverScript, sound
 * manager, loading image, pace boat and countdown, so these must be set before it is called. What
 * it makes goes into the race's own scene through three local functions, where Label and Slot
 * build on Ui.
 */
using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Race;
using Spraywake.Game.Results;

namespace Spraywake.Game.Tests.Results;

/// <summary>
/// The result screen of the race fixture, wired into its controller's <see cref="GameOverScript"/>:
/// the race HUD and level panel, the result dialog with its own title, labels and a row of
/// buttons (next, restart, main menu) above an empty slot, the rate prompt, the revive dialog, the
/// rider riding with the pace boat as the craft on its spring would, and the time-out on the clock.
/// </summary>
internal static class ResultScreen
{
    /// <summary>
    /// Differs from the titles a result writes, such as "Level Failed", so a test can tell an
    /// untouched title from a replaced one.
    /// </summary>
    public const string DialogTitle = "Race over";

    public static void Build(GamePlayScript race)
    {
        var scene = race.gameObject.Scene;
        GameObject Ui(string name, Transform? parent, bool active = true)
        {
            var made = scene.CreateUIObject(name, parent);
            made.SetActive(active);
            return made;
        }
        Text Label(string name, Transform parent, string content = "")
        {
            var label = Ui(name, parent).AddComponent<Text>();
            label.Content = content;
            return label;
        }
        // Both anchors are set to the same point, so the rectangle does not stretch with its
        // parent and the position is an offset from that point. The cast relies on CreateUIObject
        // giving the object a RectTransform.
        GameObject Slot(string name, Transform parent, Vector2 anchor, Vector2 position)
        {
            var slot = Ui(name, parent);
            var rect = (RectTransform)slot.Transform;
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.AnchoredPosition = position;
            return slot;
        }

        var r = race.gameOverScript;
        r.gamePlayScript = race;
        r.soundManager_Script = race.soundManager_Script;
        r.loading_Image = race.loadingImages;
        r.gamePlay_UI = Ui("GamePlay_UI", null);
        r.levelpanel = Ui("LevelPanel", null);
        r.GP_Track = race.soundManager_Script.gamePlayTrack;

        // The dialog starts inactive, so its children stay hidden until it is opened, even those
        // whose own flag is active.
        var dialog = r.gameOver_Dialog = Ui("GameOverDialog", null, active: false);
        r.gameOverTitle_text = Label("GameOverTitle", dialog.Transform, DialogTitle);
        r.missionReward_Text = Label("MissionReward", dialog.Transform);
        r.TotalMissionCoins_Text = Label("TotalCoins", dialog.Transform);
        r.TotalMissionReward_Text = Label("TotalCash", dialog.Transform);
        // The four slots differ in anchor and offset, so the slot an object sits in can be told
        // from its RectTransform alone.
        r.mainmenu_Button = Slot("MainMenuButton", dialog.Transform, new Vector2(0.25f, 0.2f), new Vector2(-40f, 0f));
        r.restart_Button = Slot("RestartButton", dialog.Transform, new Vector2(0.5f, 0.2f), Vector2.Zero);
        r.next_Button = Slot("NextButton", dialog.Transform, new Vector2(0.75f, 0.25f), new Vector2(40f, 10f));
        r.empty_Button = Slot("EmptySlot", dialog.Transform, new Vector2(0.35f, 0.2f), new Vector2(-20f, -5f));
        r.Reward_Button = Ui("RewardButton", dialog.Transform, active: false);
        r.failReason_Text = Label("FailReason", dialog.Transform);
        r.raceTime_Text = Label("RaceTime", dialog.Transform);
        r.raceRings_Text = Label("RaceRings", dialog.Transform);
        r.raceCoins_Text = Label("RaceCoins", dialog.Transform);
        r.stars_Row = Ui("StarsRow", dialog.Transform, active: false);
        // Index 0 holds Star1. The row and the stars each start inactive, so a star shows only
        // once both its own flag and the row's are set.
        r.earned_Stars = [.. Enumerable.Range(1, 3).Select(i => Ui($"Star{i}", r.stars_Row.Transform, active: false))];
        r.newBest_Label = Ui("NewBest", r.stars_Row.Transform, active: false);
        r.coinToast_Text = Label("CoinToast", dialog.Transform);
        r.coinToast_Text.gameObject.SetActive(false);

        r.rateUs_Dialog = Ui("RateUsDialog", null, active: false);
        r.revive_Dialog = Ui("ReviveDialog", null, active: false);

        r.WayPointCar = race.WayPointCar;
        r.SkiGirl = scene.CreateGameObject("SkiGirl", race.WayPointCar.Transform);
        // The pace boat must already carry a CoursePathFollower. Without one the field is left
        // null, and the failure appears only where it is first used.
        r.PathFollower = race.WayPointCar.GetComponent<CoursePathFollower>()!;

        // The component sits on the countdown's own object and so shares its active state. Both
        // fields are assigned after AddComponent returns, so nothing that runs during that call
        // can rely on them.
        var timeOut = race.countdown.gameObject.AddComponent<TimeOut>();
        timeOut.countdown = race.countdown;
        timeOut.gameOverScript = r;
    }
}
