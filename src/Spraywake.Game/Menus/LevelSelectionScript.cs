using System.Collections;
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.Tweening;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;

namespace Spraywake.Game.Menus;

/// <summary>
/// The level-selection panel of the menu scene: a strip of level buttons paged four pages wide,
/// lock images over the levels not yet open, the chosen level's number, difficulty and preview,
/// and the start and back buttons. It sits on the panel itself, so it starts, and shows the cash,
/// when the panel opens.
/// </summary>
public class LevelSelectionScript : Component
{
    public const float PageWidth = 1370f;
    public const float PageSeconds = 0.5f;
    public const int LevelsPerPage = 5;
    public const int LastPage = LevelConstants.LevelCount / LevelsPerPage - 1;
    public const float StartDelaySeconds = 2f;
    public const float BackDelaySeconds = 1.5f;
    public const string NoBestTime = "No best time yet";

    /// <summary>Out of range on purpose: the scroll view clamps it to its left end.</summary>
    public const float ScrollToStart = -10f;

    public static readonly Color PageOff = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color PageOn = new(1f, 1f, 1f, 1f);
    public static readonly Color EasyColor = new(0f, 1f, 0f, 1f);

    /// <summary>Written on the 0-to-255 scale into a 0-to-1 colour; the display saturates it to yellow.</summary>
    public static readonly Color MediumColor = new(240f, 184f, 0f, 1f);

    public static readonly Color HardColor = new(1f, 0f, 0f, 1f);

    public SoundManagerScript soundManager_Script = null!;
    public GameObject loadingImage = null!;
    public GameObject mainMenu_Objects = null!;
    public GameObject SnowBoards = null!;
    public GameObject levelSelection_UI = null!;
    public GameObject carSelection_UI = null!;
    public GameObject lockDialog = null!;
    public GameObject[] locked_Images = [];
    public GameObject levelImage_Child = null!;
    public GameObject levelBig_Image = null!;
    public Sprite[] levelBig_Sprite = [];
    public ScrollRect myScrollRect = null!;
    public Transform hover_Image = null!;
    public GameObject prevLevel_Button = null!;
    public GameObject nextLevel_Button = null!;
    public Text dollar_text = null!;
    public Text levelNumber_Text = null!;
    public Text levelDifficulty_Text = null!;

    /// <summary>The tiles' stars, three a level: entry 3(n − 1) + i is lit while level n has more than i stars.</summary>
    public GameObject[] levelStar_Images = [];

    /// <summary>One mark a level, shown on the first level not yet completed, where a returning player goes on.</summary>
    public GameObject[] next_Marks = [];

    /// <summary>The chosen level's best time.</summary>
    public Text bestTime_Text = null!;
    public int currentCash;
    public int currentLevelNumber;
    /// <summary>
    /// Highest level that may be pressed, 1-based. InitialValue replaces the 1 with the stored
    /// number.
    /// </summary>
    public int UnLockedLevelNumber = 1;
    /// <summary>
    /// Resting position of the strip on page 0, taken in InitialValue before any paging and put
    /// back by ReSet.
    /// </summary>
    public Vector3 temp;
    /// <summary>
    /// Current page, from 0 to LastPage. It changes as soon as a move starts, before the strip
    /// arrives.
    /// </summary>
    public int ii;
    public bool readyToClick = true;
    public bool needToChangeHover;

    public void NextButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Tint(prevLevel_Button, PageOn);
        // Ignores the press on the last page and while the strip is still sliding, so ii and the
        // strip's position stay in step.
        if (ii > LastPage - 1 || !readyToClick)
            return;
        ii++;
        if (ii == LastPage)
            Tint(nextLevel_Button, PageOff);
        MoveStrip(-PageWidth);
    }

    public void PreviousButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Tint(nextLevel_Button, PageOn);
        if (ii < 1 || !readyToClick)
            return;
        ii--;
        if (ii == 0)
            Tint(prevLevel_Button, PageOff);
        MoveStrip(PageWidth);
    }

    /// <summary>Each level button passes its own level number, 1-based.</summary>
    public void PressedLeveButton_OnClick(int pressedLeveNumber)
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        // With level 3 unlocked, pressing 3 is accepted and pressing 4 opens the lock dialog. A
        // refused press leaves the chosen level and its preview as they were.
        if (UnLockedLevelNumber < pressedLeveNumber)
        {
            needToChangeHover = false;
            lockDialog.SetActive(true);
            return;
        }
        needToChangeHover = true;
        currentLevelNumber = pressedLeveNumber;
        // Sprites count from 0 and levels from 1, so level 1 shows sprite 0; levelBig_Sprite needs
        // an entry for each level that can be accepted.
        ShowPreview(pressedLeveNumber - 1);
        ChangeSpecification();
    }

    /// <summary>Bound after the level press on the same button: the highlight follows an accepted press only.</summary>
    public void ChangeHove(Transform levelButtonObject)
    {
        if (!needToChangeHover)
            return;
        // The local position is measured from the parent, so it is zeroed after the move to place
        // the highlight on the pressed button's origin.
        hover_Image.SetParent(levelButtonObject);
        hover_Image.LocalPosition = Vector3.Zero;
    }

    public void Locked_OKBUtton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        lockDialog.SetActive(false);
    }

    public void StartButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        loadingImage.SetActive(true);
        GameConstants.levelNo = currentLevelNumber;
        // Read by MainMenuScript.Start when the menu scene next loads: it opens this panel instead
        // of the main menu and clears the flag.
        GameConstants.goingToLevelSelection = true;
        Runtime.Preferences.Save();
        StartCoroutine(StartDelay(StartDelaySeconds));
    }

    public void BackButton_OnClick()
    {
        myScrollRect.HorizontalNormalizedPosition = ScrollToStart;
        soundManager_Script.PlayAudioClip("buttonClick");
        loadingImage.SetActive(true);
        StartCoroutine(BackDelay(BackDelaySeconds));
        SnowBoards.SetActive(true);
        // Returns the page, preview and level to their first values straight away, while the panel
        // itself stays open until BackDelay ends.
        ReSet();
    }

    // Every opening shows the balance as stored now, cash spent in the craft selection included.
    protected override void OnEnable() => ShowCash();

    protected override void Start()
    {
        lockDialog.SetActive(false);
        InitialValue();
    }

    /// <summary>The level the menus offer for the session's level: level 1 once the session has been reset to 0.</summary>
    public static int ChosenLevel(int sessionLevel) => sessionLevel == 0 ? 1 : sessionLevel;

    private void InitialValue()
    {
        temp = levelImage_Child.Transform.LocalPosition;
        ShowCash();
        currentLevelNumber = ChosenLevel(GameConstants.levelNo);
        UnLockedLevelNumber = Runtime.Preferences.UnlockedLevel();
        RemoveLockImages();
        ShowRecords();
        ChangeSpecification();
        // The preview and the highlight show the level chosen, whichever it is.
        ShowChosen();
        Tint(prevLevel_Button, PageOff);
    }

    private void ShowCash()
    {
        currentCash = Runtime.Preferences.Balance(PreferenceKeys.Cash);
        dollar_text.Content = currentCash.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After the last level the unlocked number runs past the lock images, which simply end.</summary>
    private void RemoveLockImages()
    {
        // Image i covers level i + 1: with 3 levels unlocked, images 0 to 2 are hidden. The loop
        // only hides images and never puts one back.
        for (int i = 0; i < UnLockedLevelNumber && i < locked_Images.Length; i++)
            locked_Images[i].SetActive(false);
    }

    /// <summary>
    /// Each tile's stars and the next mark. A level below the unlocked one counts as completed
    /// even without stars, as progress kept from before stars were counted is.
    /// </summary>
    private void ShowRecords()
    {
        var store = Runtime.Preferences;
        int? next = null;
        for (int level = 1; level <= LevelConstants.LevelCount; level++)
        {
            int stars = store.Stars(level);
            for (int i = 0; i < LevelRecords.MaxStars && (level - 1) * LevelRecords.MaxStars + i < levelStar_Images.Length; i++)
                levelStar_Images[(level - 1) * LevelRecords.MaxStars + i].SetActive(i < stars);
            if (next is null && stars == 0 && level >= UnLockedLevelNumber)
                next = level;
        }
        for (int i = 0; i < next_Marks.Length; i++)
            next_Marks[i].SetActive(i + 1 == next);
    }

    private void ChangeSpecification()
    {
        levelNumber_Text.Content = "Level " + currentLevelNumber.ToString(CultureInfo.InvariantCulture);
        bestTime_Text.Content = Runtime.Preferences.BestTime(currentLevelNumber) is { } best ? "Best " + LevelRecords.ShowTime(best) : NoBestTime;
        switch (currentLevelNumber)
        {
            case >= 1 and <= 3: ShowDifficulty("Easy", EasyColor); break;
            case >= 4 and <= 6: ShowDifficulty("Medium", MediumColor); break;
            case >= 7 and <= LevelConstants.LevelCount: ShowDifficulty("Hard", HardColor); break;
        }
    }

    private void ShowDifficulty(string word, Color colour)
    {
        levelDifficulty_Text.Content = word;
        levelDifficulty_Text.Color = colour;
    }

    private void ReSet()
    {
        ii = 0;
        // A page move still under way would carry the strip off page 0 after the reset; it ends here,
        // without its callback, so the page buttons answer again at once.
        var strip = levelImage_Child.Transform;
        Runtime.Tweens.KillAll(strip);
        readyToClick = true;
        strip.LocalPosition = temp;
        Tint(prevLevel_Button, PageOff);
        Tint(nextLevel_Button, PageOn);
        currentLevelNumber = 1;
        ShowChosen();
        ChangeSpecification();
    }

    /// <summary>The chosen level's preview, and the highlight on its button (the strip holds the level buttons in order).</summary>
    private void ShowChosen()
    {
        int index = Math.Clamp(currentLevelNumber, 1, levelBig_Sprite.Length) - 1;
        ShowPreview(index);
        var strip = levelImage_Child.Transform;
        if (index < strip.ChildCount)
            hover_Image.SetParent(strip.GetChild(index));
        hover_Image.LocalPosition = Vector3.Zero;
    }

    private void MoveStrip(float by)
    {
        var strip = levelImage_Child.Transform;
        // The target is worked out from where the strip is now, which is a page position only at
        // rest. A move begun halfway, at -685, would end at -2055, between two pages; readyToClick
        // prevents that.
        Runtime.Tweens.MoveLocalX(strip, strip.LocalPosition.X + by, PageSeconds, Ease.Linear, makeReadyToClick);
        readyToClick = false;
    }

    private void ShowPreview(int index) => levelBig_Image.GetComponent<Image>()!.Sprite = levelBig_Sprite[index];

    private static void Tint(GameObject button, Color colour) => button.GetComponent<Image>()!.Color = colour;

    /// <summary>The tween's callback at the end of a page move.</summary>
    private void makeReadyToClick()
    {
        Runtime.Log.Info("making it click");
        readyToClick = true;
    }

    private IEnumerator StartDelay(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        Runtime.Scenes.LoadSceneAsync(SceneNames.Race);
    }

    private IEnumerator BackDelay(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        loadingImage.SetActive(false);
        // Has the same effect as PlayAudioClip("mainmenu"), setting the clip and playing it on the
        // main source.
        var music = soundManager_Script.audioSource_Component;
        music.Clip = soundManager_Script.mainmenu_Clip;
        music.Play();
        loadingImage.SetActive(false);
        mainMenu_Objects.SetActive(true);
        carSelection_UI.SetActive(true);
        // This component sits on the panel being closed, so the panel is switched off last, after
        // the music and the other panels are in place.
        levelSelection_UI.SetActive(false);
    }
}
