using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;
using static Spraywake.Game.Tests.Menus.MenuScene;

namespace Spraywake.Game.Tests.Menus;

/// <summary>
/// The craft and rider selection: its controller and the orbit camera on the showcase camera, the
/// stand with its fall, four hidden craft and riders on it, the spawn point above it, the splash,
/// and the panel's controls, labels and dialogs, all shown, with the game's own catalogue. It
/// browses craft at first. The main-menu and level-selection panels are the caller's to set.
/// </summary>
internal static class SelectionPanel
{
    public static readonly Vector3 SpawnPosition = new(0f, 8f, 0f);

    public static CarSelectionScript Build(Scene scene, GameObject panel, SoundManagerScript sound)
    {
        var p = panel.Transform;
        var camera = scene.CreateGameObject("ShowcaseCamera");
        camera.Transform.Position = new Vector3(0f, 0f, -1.5f);
        var s = camera.AddComponent<CarSelectionScript>();
        camera.AddComponent<OrbitCamera>().target = s.Player = scene.CreateGameObject("Player");
        s.Player.AddComponent<Fall>().Enabled = false;
        s.LevelSpawnPoint = scene.CreateGameObject("LevelSpawnPoint");
        s.LevelSpawnPoint.Transform.Position = SpawnPosition;
        s.LevelSpawnPoint.Transform.Rotation = Euler.ToQuaternion(0f, 40f, 0f);
        s.Effect = scene.CreateGameObject("Effect");
        s.Effect.SetActive(false);
        GameObject[] Models(string name) =>
            [.. Enumerable.Range(0, 4).Select(i => { var o = scene.CreateGameObject(name + i, s.Player.Transform); o.SetActive(false); return o; })];
        s.armyTanks = Models("Craft");
        s.Characters = Models("Rider");
        s.carSpecification = CarCatalogue.Entries();

        s.soundManager_Script = sound;
        s.loading_Image = Ui(scene, "Loading", null, active: false);
        s.carSelection_UI = panel;
        s.play_Button = Ui(scene, "PlayButton", p);
        s.buy_Button = Ui(scene, "BuyCashButton", p);
        Label(scene, "CashPrice", s.buy_Button.Transform, "cash price");
        s.buy_Button_Coins = Ui(scene, "BuyCoinsButton", p);
        Label(scene, "CoinPrice", s.buy_Button_Coins.Transform, "coin price");
        s.carPrev_Button = Tinted(scene, "PreviousArrow", p);
        s.carNext_Button = Tinted(scene, "NextArrow", p);
        s.box1 = Ui(scene, "CashBox", p);
        s.box2 = Ui(scene, "CoinBox", p);
        s.lockedImage = Ui(scene, "Lock", p);
        s.levelNumber_Text = Label(scene, "LevelNumber", p);
        s.dollar_text = Label(scene, "Cash", p);
        s.Coin_Text = Label(scene, "Coins", p);
        s.coinToast_Text = Label(scene, "CoinToast", p);
        s.power_Text = Label(scene, "Power", p);
        s.weight_Text = Label(scene, "Weight", p);
        s.torque_Text = Label(scene, "Torque", p);
        s.notEnoughCash_ForCar_Dialog = Ui(scene, "NotEnoughCashDialog", p, active: false);
        s.notEnoughCoins_ForCar_Dialog = Ui(scene, "NotEnoughCoinsDialog", p, active: false);
        s.buyCar_Dailog = Ui(scene, "BuyCashDialog", p, active: false);
        s.buyCar_Dailog_Coins = Ui(scene, "BuyCoinsDialog", p, active: false);
        s.rewardvideo_Dialogue = Ui(scene, "RewardVideoDialog", p, active: false);
        s.rewardbutton = Ui(scene, "RewardButton", p, active: false);
        s.Board = true;
        return s;
    }
}
