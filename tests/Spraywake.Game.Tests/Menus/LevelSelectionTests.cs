/*
 * Checks the level selection panel by opening it in a headless menu scene, pressing its buttons
 * through their handlers and reading back its labels, locks, highlight and preview. The store is
 * seeded before the scene is built, since open levels, stars and best times come from its keys.
 * Open activates the panel and runs one frame so that its controller has started, and both test
 * classes go through it. LevelPanel supplies the widgets and the Press helper, which makes the two
 * calls of a real level button. Sliding and scene changes take time, so those tests run the host
 * for a while before they look.
 */
using Spraywake.Engine;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;

namespace Spraywake.Game.Tests.Menus;

public class LevelSelectionTests
{
    /// <summary>The panel opens and its controller starts, as the selection's continue does it.</summary>
    internal static LevelSelectionScript Open(MenuScene menu)
    {
        // Activating the panel is not enough: its controller sets up the labels and locks when it
        // starts, which needs the frame that follows. Calling this again on a closed panel is also
        // how the tests reopen it.
        var levels = menu.Levels;
        levels.levelSelection_UI.SetActive(true);
        menu.Host.Frame();
        return levels;
    }

    /// <summary>A store past its first run with levels up to <paramref name="level"/> open.</summary>
    private static Action<Engine.Preferences.PreferenceStore> Unlocked(int level) => store =>
    {
        store.SetInt("initialvalue", 1);
        store.SetInt("unlocklevel", level);
    };

    /// <summary>
    /// The preview pictures are named Preview1 to Preview20 when the panel is built, so the name
    /// tells which level is on show.
    /// </summary>
    private static string PreviewName(LevelSelectionScript levels) => levels.levelBig_Image.GetComponent<Image>()!.Sprite!.ToString();

    /// <summary>
    /// The number of open levels is the stored value held between 1 and 20: -5 opens one level and
    /// 1000 opens all twenty. The pairs 8 and 8, then 8 and 9, test both sides of the limit.
    /// </summary>
    public static TheoryData<int?, int, int, bool> Locks => new()
    {
        // stored "unlocklevel" (none: absent), lock images hidden, level pressed, accepted; the
        // first level is always open, and a number past the last reads as all of them
        { null, 1, 1, true },
        { 0, 1, 1, true },
        { -5, 1, 2, false },
        { 1, 1, 2, false },
        { 1, 1, 1, true },
        { 8, 8, 8, true },
        { 8, 8, 9, false },
        { 21, 20, 20, true },
        { 1000, 20, 20, true },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Levels_above_the_unlocked_one_keep_their_locks_and_are_refused_with_the_dialog(int? unlocked, int open, int pressed, bool accepted)
    {
        using var menu = new MenuScene(store =>
        {
            store.SetInt("initialvalue", 1);
            // For null the key is left out altogether, which is a different case from storing 0.
            if (unlocked is { } level)
                store.SetInt("unlocklevel", level);
        });
        var levels = Open(menu);
        Assert.False(levels.lockDialog.ActiveSelf);
        // A lock shows where the level is above the open count. With 8 open, the locks of levels 9
        // to 20 are visible.
        Assert.Equal(Enumerable.Range(1, LevelPanel.Levels).Select(n => n > open), levels.locked_Images.Select(image => image.ActiveSelf));

        // Press calls the highlight handler even when the level was refused. The highlight must
        // then stay on level 1, so that handler has to respect the lock too.
        levels.Press(pressed);

        Assert.Equal(!accepted, levels.lockDialog.ActiveSelf);
        Assert.Equal(accepted ? pressed : 1, levels.currentLevelNumber);
        Assert.Equal("Level " + (accepted ? pressed : 1), levels.levelNumber_Text.Content);
        Assert.Same(levels.Button(accepted ? pressed : 1), levels.hover_Image.Parent);
        // The highlight becomes a child of the chosen button and must sit at its centre, not keep
        // an offset from the previous one.
        Assert.Equal(System.Numerics.Vector3.Zero, levels.hover_Image.LocalPosition);
        // The chosen level's preview shows from the start.
        Assert.Equal("Preview" + (accepted ? pressed : 1), levels.levelBig_Image.GetComponent<Image>()!.Sprite?.ToString());

        // In the accepted rows the dialog was never opened, and pressing OK must leave it closed.
        levels.Locked_OKBUtton_OnClick();
        Assert.False(levels.lockDialog.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of each change: 3 is easy and 4 medium, 6 is medium and 7 hard.
    /// From there the word stays hard up to level 20.
    /// </summary>
    public static TheoryData<int, string, Color> Difficulties => new()
    {
        { 1, "Easy", LevelSelectionScript.EasyColor },
        { 3, "Easy", LevelSelectionScript.EasyColor },
        { 4, "Medium", LevelSelectionScript.MediumColor },
        { 6, "Medium", LevelSelectionScript.MediumColor },
        { 7, "Hard", LevelSelectionScript.HardColor },
        { 10, "Hard", LevelSelectionScript.HardColor },
        { 11, "Hard", LevelSelectionScript.HardColor },
        { 20, "Hard", LevelSelectionScript.HardColor },
    };

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void A_chosen_level_shows_its_number_difficulty_and_preview_after_a_medium_one(int level, string word, Color colour)
    {
        using var menu = new MenuScene(Unlocked(20));
        var levels = Open(menu);
        // Starts from a medium level so that the easy and hard rows have to replace both the word
        // and the colour, rather than find them already set.
        levels.Press(5);
        Assert.Equal(("Medium", new Color(240f, 184f, 0f, 1f)), (levels.levelDifficulty_Text.Content, levels.levelDifficulty_Text.Color));

        levels.Press(level);

        Assert.Equal("Level " + level, levels.levelNumber_Text.Content);
        Assert.Equal((word, colour), (levels.levelDifficulty_Text.Content, levels.levelDifficulty_Text.Color));
        Assert.Equal("Preview" + level, PreviewName(levels));
        Assert.Same(levels.Button(level), levels.hover_Image.Parent);
    }

    /// <summary>
    /// A session level of 0 falls back to level 1, while 21 is kept as it is and leaves the
    /// difficulty text empty.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Easy")]
    [InlineData(9, 9, "Hard")]
    // Past the last level the scene's own word stays.
    [InlineData(21, 21, "")]
    public void The_panel_starts_on_the_session_level_with_the_first_page_grey(int sessionLevel, int shown, string word)
    {
        using var menu = new MenuScene(_ => GameConstants.levelNo = sessionLevel);
        var levels = Open(menu);

        Assert.Equal(shown, levels.currentLevelNumber);
        Assert.Equal("Level " + shown, levels.levelNumber_Text.Content);
        Assert.Equal(word, levels.levelDifficulty_Text.Content);
        Assert.Equal(LevelSelectionScript.PageOff, levels.prevLevel_Button.GetComponent<Image>()!.Color);
        // The controller keeps the strip's starting position in temp when it starts.
        Assert.Equal(LevelPanel.StripStart, levels.temp);
    }

    [Fact]
    public void Four_quick_page_presses_move_the_strip_once_and_the_end_pages_grey_their_button()
    {
        using var menu = new MenuScene();
        var levels = Open(menu);
        var strip = levels.levelImage_Child.Transform;
        // Positions are compared with where the strip began, so the test does not depend on the
        // layout's own numbers.
        float start = strip.LocalPosition.X;
        Color Prev() => levels.prevLevel_Button.GetComponent<Image>()!.Color;
        Color Next() => levels.nextLevel_Button.GetComponent<Image>()!.Color;

        // The presses come one frame apart, while the strip is still sliding. Only the first may
        // turn the page, but all four make a click.
        for (int i = 0; i < 4; i++)
        {
            levels.NextButton_OnClick();
            menu.Host.Frame();
            // Each click still sounds as the next starts.
            Assert.Equal(i + 1, menu.ClicksHeard);
        }
        // Lets the slide finish. Only then is readyToClick true again and the next press accepted.
        menu.Host.RunSeconds(0.5);

        Assert.Equal((1, true), (levels.ii, levels.readyToClick));
        // One page is 1370 units to the left. The small tolerance allows for rounding in the
        // slide.
        Assert.Equal(start - 1370f, strip.LocalPosition.X, 1e-3f);
        // The line is logged once for the four presses, so the ignored ones did not schedule
        // anything of their own.
        Assert.Single(menu.Runtime.Log.Recent, "making it click");
        Assert.Equal((LevelSelectionScript.PageOn, LevelSelectionScript.PageOn), (Prev(), Next()));

        void Page(Action press)
        {
            press();
            // Waits longer than a slide takes. With a shorter wait the next press would be ignored
            // and the page counts below would be wrong.
            menu.Host.RunSeconds(0.55);
        }
        Page(levels.NextButton_OnClick);
        Page(levels.NextButton_OnClick);
        Assert.Equal((3, LevelSelectionScript.PageOff), (levels.ii, Next()));
        // Page index 3 is the last, so another press must move neither the index nor the strip.
        Page(levels.NextButton_OnClick);
        Assert.Equal(3, levels.ii);
        Assert.Equal(start - 3 * 1370f, strip.LocalPosition.X, 1e-3f);

        // Three presses lead from index 3 back to 0, and the fourth tests the other end.
        for (int i = 0; i < 4; i++)
            Page(levels.PreviousButton_OnClick);
        Assert.Equal((0, LevelSelectionScript.PageOff, LevelSelectionScript.PageOn), (levels.ii, Prev(), Next()));
        Assert.Equal(start, strip.LocalPosition.X, 1e-3f);
        // Turning pages only moves the view. The chosen level stays the same.
        Assert.Equal(1, levels.currentLevelNumber);
    }

    [Fact]
    public void Back_resets_to_the_first_page_and_level_and_returns_to_the_selection_a_moment_later()
    {
        using var menu = new MenuScene(Unlocked(20));
        var levels = Open(menu);
        // Everything that Back resets is first moved off its initial value: the page, the level,
        // the scroll position and the visible panels. Otherwise the checks could pass without any
        // reset.
        levels.NextButton_OnClick();
        menu.Host.RunSeconds(0.6);
        levels.Press(7);
        levels.myScrollRect.HorizontalNormalizedPosition = 0.5f;
        levels.carSelection_UI.SetActive(false);
        levels.mainMenu_Objects.SetActive(false);
        var music = menu.Sound.Main;

        levels.BackButton_OnClick();

        // No frame has run since the press, so these resets must happen inside the handler itself.
        // Only the change of panels is delayed.
        Assert.Equal(0f, levels.myScrollRect.HorizontalNormalizedPosition);
        Assert.True(levels.loadingImage.ActiveSelf && levels.SnowBoards.ActiveSelf);
        Assert.Equal((0, 1, "Level 1"), (levels.ii, levels.currentLevelNumber, levels.levelNumber_Text.Content));
        Assert.Equal(("Easy", LevelSelectionScript.EasyColor), (levels.levelDifficulty_Text.Content, levels.levelDifficulty_Text.Color));
        Assert.Equal(LevelPanel.StripStart, levels.levelImage_Child.Transform.LocalPosition);
        Assert.Equal("Preview1", PreviewName(levels));
        // The highlight goes to the middle of level 1's button, the level now chosen.
        Assert.Same(levels.Button(1), levels.hover_Image.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, levels.hover_Image.LocalPosition);
        Assert.Equal(LevelSelectionScript.PageOff, levels.prevLevel_Button.GetComponent<Image>()!.Color);
        Assert.Equal(LevelSelectionScript.PageOn, levels.nextLevel_Button.GetComponent<Image>()!.Color);

        // The runs reach 1.45 s and then 1.55 s after the press, so the panels must change at
        // about 1.5 s.
        menu.Host.RunSeconds(1.45);
        Assert.True(levels.levelSelection_UI.ActiveSelf);
        menu.Host.RunSeconds(0.1);
        Assert.False(levels.loadingImage.ActiveSelf || levels.levelSelection_UI.ActiveSelf);
        Assert.True(levels.carSelection_UI.ActiveSelf && levels.mainMenu_Objects.ActiveSelf);
        // Returning also puts the main menu music back on the main source and has it playing.
        Assert.Same(menu.Sound.Manager.mainmenu_Clip, music.Clip);
        Assert.True(music.IsPlaying);

        // Opening again in the same visit: the panel is where back left it.
        Open(menu);
        Assert.Equal((0, 1, "Easy"), (levels.ii, levels.currentLevelNumber, levels.levelDifficulty_Text.Content));
    }

    [Fact]
    public void Start_with_level_7_sets_the_session_flushes_the_store_and_loads_the_race_two_seconds_later()
    {
        string folder = Directory.CreateTempSubdirectory("spraywake-levels-").FullName;
        try
        {
            // Opens levels up to 7, so that the level pressed is the highest one accepted. The
            // data folder gives the store a real file whose journal can be inspected.
            using var menu = new MenuScene(Unlocked(7), folder);
            var levels = Open(menu);
            levels.Press(7);
            string journal = Path.Combine(folder, RuntimeOptions.PreferencesFileName + "-wal");
            // Shows that there are unflushed writes before the press, which gives the length of 0
            // afterwards its meaning.
            Assert.True(new FileInfo(journal).Length > 0);

            levels.StartButton_OnClick();

            Assert.True(levels.loadingImage.ActiveSelf);
            Assert.Equal((7, true), (GameConstants.levelNo, GameConstants.goingToLevelSelection));
            Assert.Equal(0, new FileInfo(journal).Length);
            // Keeps the scene object from before the load, because the race is recognised by the
            // menu holding a different one.
            var left = menu.Scene;
            // RunUntil gives the number of frames it took. Two seconds at 60 frames a second are
            // 120, with two frames of slack, and the limit of 200 ends the wait if no scene ever
            // loads.
            Assert.InRange(menu.Host.RunUntil(() => menu.Scene != left, 200), 120, 122);
            Assert.Equal("WaterBoat", menu.Scene.Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_opening_shows_the_cash_as_stored_then()
    {
        using var menu = new MenuScene();
        var levels = Open(menu);
        Assert.Equal("500", levels.dollar_text.Content);
        // The cash changes while the panel is closed, so the new amount can only appear if opening
        // reads the store again. A value read once at the first start would still show 500.
        levels.levelSelection_UI.SetActive(false);

        menu.Store.SetInt("cash", 120);
        Open(menu);

        Assert.Equal(("120", 120), (levels.dollar_text.Content, levels.currentCash));
    }
}

/// <summary>
/// Checks how the panel shows stored results. It writes the raw keys, with the level number at the
/// end and counted from 1, so a change in how those keys are named shows up here.
/// </summary>
public class LevelRecordsShownTests
{
    /// <summary>
    /// In the row with 6 unlocked and one star entry, levels 2 to 5 have no stars, yet the mark
    /// goes to level 6. The missing stars alone do not make a level count as open work.
    /// </summary>
    public static TheoryData<int, int[], int?> Marks => new()
    {
        // stored "unlocklevel", stars stored for levels 1, 2, ..., the level marked next (none: every level completed)
        { 1, [], 1 },
        { 4, [3, 1, 2], 4 },
        // Progress from before stars were kept: the levels below the unlocked one count as completed.
        { 6, [2], 6 },
        // Stars out of range read as none.
        { 2, [9], 2 },
        { 21, [.. Enumerable.Repeat(3, 20)], null },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void The_tiles_show_each_levels_stars_and_the_first_level_not_yet_completed_is_marked_next(int unlocked, int[] stars, int? next)
    {
        using var menu = new MenuScene(store =>
        {
            store.SetInt("initialvalue", 1);
            store.SetInt("unlocklevel", unlocked);
            for (int i = 0; i < stars.Length; i++)
                store.SetInt("stars" + (i + 1), stars[i]);
        });
        var levels = LevelSelectionTests.Open(menu);

        for (int level = 1; level <= LevelConstants.LevelCount; level++)
        {
            // The star images lie in one flat array, three to a level. Those of level 4 start at
            // (4 - 1) * 3 = 9 and take places 9, 10 and 11.
            int shown = Enumerable.Range(0, 3).Count(i => levels.levelStar_Images[(level - 1) * 3 + i].ActiveSelf);
            // Expects 0 both for levels beyond the seeded list and for values outside 0 to 3, so
            // the stored 9 shows no stars rather than three.
            int stored = level <= stars.Length && stars[level - 1] is >= 0 and <= 3 ? stars[level - 1] : 0;
            Assert.Equal(stored, shown);
        }
        // Collects every level whose mark is visible, so a second mark fails as well as a wrong
        // one. For null the list must be empty.
        Assert.Equal(next is { } n ? [n] : [], Enumerable.Range(1, LevelConstants.LevelCount).Where(level => levels.next_Marks[level - 1].ActiveSelf));
    }

    [Fact]
    public void The_panel_shows_the_chosen_levels_best_time()
    {
        using var menu = new MenuScene(store =>
        {
            store.SetInt("initialvalue", 1);
            store.SetInt("unlocklevel", 3);
            // The time is stored in milliseconds: 61,230 is one minute and 1.23 seconds, shown as
            // 1:01.23.
            store.SetInt("besttime2", 61_230);
        });
        var levels = LevelSelectionTests.Open(menu);
        // The panel starts on level 1, which has no stored time, so the placeholder text must show
        // until level 2 is chosen.
        Assert.Equal(LevelSelectionScript.NoBestTime, levels.bestTime_Text.Content);

        levels.PressedLeveButton_OnClick(2);
        Assert.Equal("Best 1:01.23", levels.bestTime_Text.Content);
    }
}
