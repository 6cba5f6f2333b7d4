using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.MainMenu;

namespace Spraywake.Scenes.Splash;

/// <summary>
/// The first scene: the title over a sunny sea for three seconds, with the spinner turning under
/// it, then the menu. The ad network and the game services start here and stay for the run, and
/// the level pictures are drawn in the background meanwhile.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string TitleName = "Splash Title";
    public const string SpinnerName = "Splash Spinner";

    public static readonly Color SkyTop = Color.FromHex("#2F86D6");
    public static readonly Color Horizon = Color.FromHex("#BDE6F6");
    public static readonly Color SeaTop = Color.FromHex("#1AA6B7");
    public static readonly Color SeaBottom = Color.FromHex("#0B6F8A");

    /// <summary>Where the sea begins, as a share of the height from the top.</summary>
    public const float HorizonAt = 0.6f;

    public static void Build(Scene scene)
    {
        _ = Task.Run(LevelPictures.DrawAll);
        var kit = new MenuKit(scene, new IconLibrary());

        var canvas = scene.CreateUIObject("Splash Canvas");
        canvas.AddComponent<Canvas>();
        var backdrop = kit.Layer(canvas.Transform, "Splash Backdrop").AddComponent<Image>();
        backdrop.Sprite = new Sprite(Gradient());
        var c = canvas.Transform;
        kit.Picture(c, "Sun Glow", Icon.Circle, MenuKit.TopRight, new Vector2(90f, 40f), 250f, Color.FromHex("#FFE9A8").WithAlpha(0.45f));
        kit.Picture(c, "Sun", Icon.Circle, MenuKit.TopRight, new Vector2(140f, 90f), 150f, Color.FromHex("#FFD54A"));
        foreach (var (x, y, width) in (ReadOnlySpan<(float, float, float)>)[(-360f, -150f, 260f), (120f, -215f, 340f), (430f, -130f, 200f), (-120f, -290f, 420f)])
            kit.Box(c, "Foam", MenuKit.Centre, new Vector2(x, y), new Vector2(width, 14f), Color.White.WithAlpha(0.5f), 7f);

        kit.Heading(c, TitleName, "SPRAYWAKE", MenuKit.Centre, new Vector2(0f, 70f), new Vector2(1040f, 150f), 128f);
        kit.Heading(c, "Splash Tagline", "Water craft racing", MenuKit.Centre, new Vector2(0f, -20f), new Vector2(800f, 52f), 38f);
        Spinner(kit, c);

        scene.CreateGameObject("Splash").AddComponent<SplashScreen>();
        scene.CreateGameObject(nameof(AdManager)).AddComponent<AdManager>();
        scene.CreateGameObject(nameof(GameServicesManager)).AddComponent<GameServicesManager>().dontDestroy = true;
    }

    /// <summary>The two rings, small and low, turning while the menu gets ready.</summary>
    private static void Spinner(MenuKit kit, Engine.SceneGraph.Transform parent)
    {
        var holder = kit.Rect(parent, SpinnerName, MenuKit.Bottom, new Vector2(0f, 60f), new Vector2(84f, 84f));
        LoadingOverlay.AddSpinner(kit, holder, Vector2.Zero, 84f, Color.White, MenuKit.Sun);
    }

    /// <summary>Sky fading to the horizon, then the sea darkening toward the bottom; one column, stretched over the window.</summary>
    private static Texture Gradient()
    {
        const int height = 256;
        var texture = new Texture("Splash Gradient", 1, height);
        int horizon = (int)(height * HorizonAt);
        for (int y = 0; y < height; y++)
        {
            var color = y < horizon
                ? Color.Lerp(SkyTop, Horizon, y / (float)(horizon - 1))
                : Color.Lerp(SeaTop, SeaBottom, (y - horizon) / (float)(height - horizon - 1));
            texture.SetPixel(0, y, color);
        }
        texture.Apply();
        return texture;
    }
}
