using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using static Spraywake.Game.Tests.Menus.MenuScene;

namespace Spraywake.Game.Tests.Menus;

/// <summary>
/// The level selection, its controller on the panel itself: a scroll view over a 1600-unit list
/// holding the strip of twenty level buttons (the highlight on the first), a shown lock image per
/// level, the preview with a picture per level, the page buttons, the labels and the lock dialog.
/// </summary>
internal static class LevelPanel
{
    public const int Levels = LevelConstants.LevelCount;
    public static readonly Vector3 StripStart = new(15f, 0f, 0f);

    public static LevelSelectionScript Build(GameObject panel, SoundManagerScript sound, GameObject selectionPanel, GameObject showcase, GameObject snowBoards)
    {
        var scene = panel.Scene;
        var p = panel.Transform;
        var l = panel.AddComponent<LevelSelectionScript>();
        l.soundManager_Script = sound;
        l.loadingImage = Ui(scene, "LevelLoading", null, active: false);
        l.mainMenu_Objects = showcase;
        l.SnowBoards = snowBoards;
        l.levelSelection_UI = panel;
        l.carSelection_UI = selectionPanel;
        l.lockDialog = Ui(scene, "LockDialog", p);

        var scroll = Ui(scene, "LevelScroll", p);
        Rect(scroll, new Vector2(400f, 200f));
        l.myScrollRect = scroll.AddComponent<ScrollRect>();
        var list = Rect(Ui(scene, "LevelList", scroll.Transform), new Vector2(1600f, 200f));
        list.AnchorMin = list.AnchorMax = list.Pivot = new Vector2(0f, 0.5f);
        l.myScrollRect.Content = list;
        l.levelImage_Child = Ui(scene, "LevelStrip", list);
        l.levelImage_Child.Transform.LocalPosition = StripStart;
        var buttons = Enumerable.Range(1, Levels).Select(n => Ui(scene, "Level" + n, l.levelImage_Child.Transform)).ToArray();
        l.locked_Images = [.. buttons.Select(b => Ui(scene, b.Name + "Lock", b.Transform))];
        l.levelStar_Images = [.. buttons.SelectMany(b => Enumerable.Range(1, 3).Select(i => Ui(scene, b.Name + "Star" + i, b.Transform)))];
        l.next_Marks = [.. buttons.Select(b => Ui(scene, b.Name + "Next", b.Transform))];
        l.hover_Image = Ui(scene, "Hover", buttons[0].Transform).Transform;

        l.levelBig_Image = Ui(scene, "LevelPreview", p);
        l.levelBig_Image.AddComponent<Image>();
        l.levelBig_Sprite = [.. Enumerable.Range(1, Levels).Select(n => new Sprite(new Texture("Preview" + n, 1, 1)))];
        l.prevLevel_Button = Tinted(scene, "PreviousPage", p);
        l.nextLevel_Button = Tinted(scene, "NextPage", p);
        l.dollar_text = Label(scene, "LevelCash", p);
        l.levelNumber_Text = Label(scene, "ChosenLevel", p);
        l.levelDifficulty_Text = Label(scene, "Difficulty", p);
        l.bestTime_Text = Label(scene, "BestTime", p);
        l.levelDifficulty_Text.Color = Color.Blue;
        return l;
    }

    /// <summary>The button of level <paramref name="n"/>, 1-based.</summary>
    public static Transform Button(this LevelSelectionScript levels, int n) => levels.levelImage_Child.Transform.GetChild(n - 1);

    /// <summary>What a level button does when pressed: its level press, then its highlight.</summary>
    public static void Press(this LevelSelectionScript levels, int n)
    {
        levels.PressedLeveButton_OnClick(n);
        levels.ChangeHove(levels.Button(n));
    }
}
