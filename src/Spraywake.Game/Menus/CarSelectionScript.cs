using System.Collections;
using System.Globalization;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Services;

namespace Spraywake.Game.Menus;

/// <summary>
/// The craft and rider selection panel of the menu scene: browses four craft and four riders on the
/// showcase stand, buys craft with coins and riders with cash, selects owned ones for the next race,
/// offers a rewarded video for coins, and goes on to the level selection or back to the main menu.
/// It sits on the showcase camera's object, so it runs from the moment the menu scene loads.
/// </summary>
public class CarSelectionScript : Component
{
    /// <summary>The last entry's index; riders come four as the craft do.</summary>
    public static readonly int LastItem = CarCatalogue.Entries().Length - 1;
    public const int VideoReward = 10;
    public const float LevelSelectionDelaySeconds = 2f;
    public const float DropSeconds = 0.4f;
    public const float SplashSeconds = 0.45f;

    public static readonly Color ArrowOff = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color ArrowOn = new(1f, 1f, 1f, 1f);

    public SoundManagerScript soundManager_Script = null!;
    public GameObject loading_Image = null!;
    public GameObject MainMenu_UI = null!;
    public GameObject carSelection_UI = null!;
    public GameObject LevelSelection_UI = null!;
    public GameObject Player = null!;
    public GameObject LevelSpawnPoint = null!;
    public GameObject Effect = null!;
    public GameObject[] armyTanks = [];
    public GameObject[] Characters = [];
    public CarSpecification[] carSpecification = [];
    public GameObject play_Button = null!;
    public GameObject buy_Button = null!;
    public GameObject buy_Button_Coins = null!;
    public GameObject carPrev_Button = null!;
    public GameObject carNext_Button = null!;
    public GameObject box1 = null!;
    public GameObject box2 = null!;
    public GameObject lockedImage = null!;
    public Text levelNumber_Text = null!;
    public Text dollar_text = null!;
    public Text Coin_Text = null!;
    public Text coinToast_Text = null!;
    public Text power_Text = null!;
    public Text weight_Text = null!;
    public Text torque_Text = null!;
    public GameObject notEnoughCash_ForCar_Dialog = null!;
    public GameObject notEnoughCoins_ForCar_Dialog = null!;
    public GameObject buyCar_Dailog = null!;
    public GameObject buyCar_Dailog_Coins = null!;
    public GameObject rewardvideo_Dialogue = null!;
    public GameObject rewardbutton = null!;
    /// <summary>
    /// Board and Character are kept opposite by the two mode methods. While both are false, an
    /// arrow press only drops the stand again and steps nothing.
    /// </summary>
    public bool Board;
    public bool Character;
    public int currentCar;
    public int currentCharacter;
    /// <summary>
    /// Working copy of the stored cash, read in Start. Price checks use this field, so code that
    /// changes the balance has to update the field, the label and the store together; star_count
    /// follows the same rule for coins.
    /// </summary>
    public int currentCash;
    public int star_count;
    public int currentLevelNumber;

    private Coroutine? _drop;

    private PreferenceStore Store => Runtime.Preferences;

    public void NextCar()
    {
        ResetStand();
        Tint(carPrev_Button, ArrowOn);
        if (Board)
        {
            if (currentCar > LastItem - 1)
                Tint(carNext_Button, ArrowOff);
            else
            {
                Browse(armyTanks, ref currentCar, +1);
                Land(vehicle: true, currentCar);
                Runtime.Log.Info(Decimal(currentCar));
            }
        }
        if (Character && currentCharacter <= LastItem - 1)
        {
            Browse(Characters, ref currentCharacter, +1);
            Land(vehicle: false, currentCharacter);
        }
        DropIn();
    }

    public void PreviousCar()
    {
        ResetStand();
        if (Board)
        {
            Tint(carNext_Button, ArrowOn);
            if (currentCar > 0)
            {
                Browse(armyTanks, ref currentCar, -1);
                LandLogged(vehicle: true, currentCar);
                Runtime.Log.Info(Decimal(currentCar));
            }
        }
        if (Character)
        {
            Tint(carNext_Button, ArrowOn);
            if (currentCharacter > 0)
            {
                Browse(Characters, ref currentCharacter, -1);
                LandLogged(vehicle: false, currentCharacter);
            }
        }
        DropIn();
    }

    public void Board_Selection_Mode()
    {
        Board = true;
        Character = false;
        buy_Button.SetActive(false);
        box1.SetActive(false);
        // A locked rider left on the stand gives way to the one that races.
        ShowSelected(Characters, ref currentCharacter, GameConstants.characterNo - 1);
        // The play control and the lock follow the craft now shown, not the rider shown before.
        Land(vehicle: true, currentCar);
        TintArrows(currentCar);
        ChangeCar_Specification();
    }

    public void Character_Selection_Mode()
    {
        Character = true;
        Board = false;
        buy_Button_Coins.SetActive(false);
        box2.SetActive(false);
        // A locked craft left on the stand gives way to the one that races.
        ShowSelected(armyTanks, ref currentCar, GameConstants.carNo - 1);
        Land(vehicle: false, currentCharacter);
        TintArrows(currentCharacter);
        ChangeCar_Specification();
    }

    /// <summary>
    /// First step of buying a rider: it only chooses a dialog, and no cash moves until
    /// Yes_BuyCar_Button. An exact balance is enough: with a price of 2500, cash of 2500 opens the
    /// purchase dialog and 2499 the refusal.
    /// </summary>
    public void PurchaseCar()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        // The entry is picked by the rider's index, because price belongs to the rider and coins
        // to the craft of the same entry.
        int price = carSpecification[currentCharacter].price;
        Runtime.Log.Info("total Cash: " + Decimal(currentCash));
        Runtime.Log.Info("current car price: " + Decimal(price));
        if (currentCash < price)
            notEnoughCash_ForCar_Dialog.SetActive(true);
        else
            buyCar_Dailog.SetActive(true);
    }

    /// <summary>Cash buys the rider shown; the craft beside it keeps its own state.</summary>
    public void Yes_BuyCar_Button()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        soundManager_Script.PlayAudioClip("successfullyPurchased");
        Store.SetInt(PreferenceKeys.Character(currentCharacter), 1);
        ShowOwned();
        GameConstants.characterNo = currentCharacter + 1;
        currentCash = Store.Add(PreferenceKeys.Cash, -carSpecification[currentCharacter].price);
        dollar_text.Content = Decimal(currentCash);
        buyCar_Dailog.SetActive(false);
    }

    public void No_BuyCar_Button()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        buyCar_Dailog.SetActive(false);
    }

    public void DialogBackButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        notEnoughCash_ForCar_Dialog.SetActive(false);
    }

    /// <summary>
    /// Coin counterpart of PurchaseCar: it compares star_count with the coins of the craft shown,
    /// and again an exact balance is enough.
    /// </summary>
    public void CoinPurchaseCar()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        if (star_count < carSpecification[currentCar].coins)
            notEnoughCoins_ForCar_Dialog.SetActive(true);
        else
            buyCar_Dailog_Coins.SetActive(true);
    }

    public void Yes_BuyCar_Button_Coins()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        soundManager_Script.PlayAudioClip("successfullyPurchased");
        Store.SetInt(PreferenceKeys.Car(currentCar), 1);
        ShowOwned();
        GameConstants.carNo = currentCar + 1;
        star_count = Store.Add(PreferenceKeys.TotalStars, -carSpecification[currentCar].coins);
        Coin_Text.Content = Decimal(star_count);
        buyCar_Dailog_Coins.SetActive(false);
    }

    public void No_BuyCar_Button_Coins()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        buyCar_Dailog_Coins.SetActive(false);
    }

    public void DialogBackButton_OnClick_Coins()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        notEnoughCoins_ForCar_Dialog.SetActive(false);
    }

    public void RewardVideoDialogue()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        rewardvideo_Dialogue.SetActive(true);
    }

    /// <summary>
    /// Only starts the video. The coins are added later by RewardOnVideoComplete, so closing the
    /// dialog here pays nothing.
    /// </summary>
    public void RewardYesButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        AdManager.Show_RewardedVideo();
        rewardvideo_Dialogue.SetActive(false);
    }

    public void RewardNoButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        rewardvideo_Dialogue.SetActive(false);
    }

    /// <summary>
    /// Saves the preferences before leaving, so purchases made on this screen are included, then
    /// waits two seconds behind the loading image before the panels change.
    /// </summary>
    public void LetsStart()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Store.Save();
        loading_Image.SetActive(true);
        StartCoroutine(LevelSelectionDelay(LevelSelectionDelaySeconds));
    }

    public void BackButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Store.Save();
        MainMenu_UI.SetActive(true);
        carSelection_UI.SetActive(false);
    }

    /// <summary>The ad listener's hand-over while this screen is the reward target; what the network says it paid is not used.</summary>
    public void RewardOnVideoComplete()
    {
        int before = Store.Balance(PreferenceKeys.TotalStars);
        star_count = Store.Add(PreferenceKeys.TotalStars, VideoReward);
        Coin_Text.Content = Decimal(star_count);
        CoinToast.Show(this, coinToast_Text, star_count - before);
    }

    protected override void Start()
    {
        GameConstants.carNo = currentCar + 1;
        armyTanks[currentCar].SetActive(true);
        Characters[currentCharacter].SetActive(true);
        currentCash = Store.Balance(PreferenceKeys.Cash);
        dollar_text.Content = Decimal(currentCash);
        star_count = Store.Balance(PreferenceKeys.TotalStars);
        Coin_Text.Content = Decimal(star_count);
        // A race left for the main menu resets the session's level to 0; the level selection offers level 1 then.
        currentLevelNumber = LevelSelectionScript.ChosenLevel(GameConstants.levelNo);
        levelNumber_Text.Content = "Level " + Decimal(currentLevelNumber);
        // The first craft and rider are everyone's, written again on every start.
        Store.SetInt(PreferenceKeys.Car(currentCar), 1);
        Store.SetInt(PreferenceKeys.Character(currentCharacter), 1);
        ShowOwned();
        ChangeCar_Specification();
        Tint(carPrev_Button, ArrowOff);
    }

    protected override void Update()
    {
        // While this screen runs, a finished video pays it.
        GameConstants.AdLoaded = true;
        // Set again on every update, so the button follows the loaded flag without anyone having
        // to notify this screen.
        rewardbutton.SetActive(GameConstants.isloaded);
    }

    /// <summary>The labels of the craft shown; the cash price label changes only while riders are browsed.</summary>
    private void ChangeCar_Specification()
    {
        // One array serves two indices. With craft 1 and rider 2 of the catalogue, the texts and
        // the 120 coins come from entry 1 and the 5000 cash from entry 2.
        var car = carSpecification[currentCar];
        power_Text.Content = car.power;
        weight_Text.Content = car.weight;
        torque_Text.Content = car.torque;
        PriceLabel(buy_Button_Coins).Content = Decimal(car.coins);
        if (Character)
            PriceLabel(buy_Button).Content = Decimal(carSpecification[currentCharacter].price);
    }

    /// <summary>Steps the shown model of one kind; an arrow turns grey as its end is reached.</summary>
    private void Browse(GameObject[] models, ref int index, int step)
    {
        // The old model is hidden before the index moves, so one model of the kind stays visible.
        // Callers must make sure that index + step is within the array.
        models[index].SetActive(false);
        index += step;
        models[index].SetActive(true);
        if (step > 0 && index == LastItem)
            Tint(carNext_Button, ArrowOff);
        if (step < 0 && index == 0)
            Tint(carPrev_Button, ArrowOff);
        // The index is passed by ref from currentCar or currentCharacter, so the labels are read
        // with the new value.
        ChangeCar_Specification();
    }

    /// <summary>Shows the selected item of a kind in place of the one browsed to, when that one is not the selected one.</summary>
    private static void ShowSelected(GameObject[] models, ref int index, int selected)
    {
        if (index == selected)
            return;
        models[index].SetActive(false);
        index = selected;
        models[index].SetActive(true);
    }

    /// <summary>The arrows of the list now browsed: grey at its ends, white elsewhere.</summary>
    private void TintArrows(int index)
    {
        Tint(carPrev_Button, index == 0 ? ArrowOff : ArrowOn);
        Tint(carNext_Button, index == LastItem ? ArrowOff : ArrowOn);
    }

    /// <summary>An owned item is selected and can be played; a locked one offers its purchase, and the selection keeps the last owned item.</summary>
    private void Land(bool vehicle, int index)
    {
        // Only a stored 1 counts as owned; any other value leads to the purchase controls below.
        if (Owned(vehicle, index) == 1)
        {
            ShowOwned();
            if (vehicle)
                GameConstants.carNo = index + 1;
            else
                GameConstants.characterNo = index + 1;
            return;
        }
        play_Button.SetActive(false);
        (vehicle ? buy_Button_Coins : buy_Button).SetActive(true);
        (vehicle ? box2 : box1).SetActive(true);
        lockedImage.SetActive(true);
    }

    /// <summary>
    /// Writes the stored value to the log, and "unlock" if the item is not owned, then leaves the
    /// real work to Land.
    /// </summary>
    private void LandLogged(bool vehicle, int index)
    {
        int stored = Owned(vehicle, index);
        Runtime.Log.Info(Decimal(stored));
        if (stored != 1)
            Runtime.Log.Info("unlock");
        Land(vehicle, index);
    }

    private int Owned(bool vehicle, int index) =>
        Store.GetInt(vehicle ? PreferenceKeys.Car(index) : PreferenceKeys.Character(index));

    /// <summary>The play control, with neither buy control, box nor lock.</summary>
    private void ShowOwned()
    {
        play_Button.SetActive(true);
        buy_Button.SetActive(false);
        buy_Button_Coins.SetActive(false);
        box1.SetActive(false);
        box2.SetActive(false);
        lockedImage.SetActive(false);
    }

    /// <summary>
    /// Puts the stand back at its spawn point with falling switched on. Each arrow press pairs this
    /// with Gravity_Delay, which switches falling off again; without that the stand would keep
    /// falling.
    /// </summary>
    private void ResetStand()
    {
        Player.GetComponent<Fall>()!.Enabled = true;
        Player.Transform.Position = LevelSpawnPoint.Transform.Position;
        Player.Transform.Rotation = LevelSpawnPoint.Transform.Rotation;
        soundManager_Script.PlayAudioClip("buttonClick");
    }

    /// <summary>
    /// The label has to be on the first child of the buy control, so the order of its children
    /// matters.
    /// </summary>
    private static Text PriceLabel(GameObject buyControl) => buyControl.Transform.GetChild(0).gameObject.GetComponent<Text>()!;

    private static void Tint(GameObject arrow, Color colour) => arrow.GetComponent<Image>()!.Color = colour;

    /// <summary>
    /// The invariant culture keeps the number's format the same whatever the device's language
    /// settings.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One drop at a time: a routine left from an earlier press would stop the stand's fall part-way
    /// through this one and leave it hanging above the water.
    /// </summary>
    private void DropIn()
    {
        if (_drop is not null)
            StopCoroutine(_drop);
        Effect.SetActive(false);
        _drop = StartCoroutine(Gravity_Delay());
    }

    /// <summary>
    /// Lets the stand fall for DropSeconds, then stops it and shows the splash at the same moment,
    /// hiding the splash after SplashSeconds.
    /// </summary>
    private IEnumerator Gravity_Delay()
    {
        yield return new WaitForSeconds(DropSeconds);
        Effect.SetActive(true);
        Player.GetComponent<Fall>()!.Enabled = false;
        yield return new WaitForSeconds(SplashSeconds);
        Effect.SetActive(false);
    }

    private IEnumerator LevelSelectionDelay(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        loading_Image.SetActive(false);
        LevelSelection_UI.SetActive(true);
        carSelection_UI.SetActive(false);
    }
}
