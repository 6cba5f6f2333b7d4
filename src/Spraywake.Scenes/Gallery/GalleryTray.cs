using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Sound;
using static Spraywake.Scenes.TopLeftUi;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// The gallery's UI: a title over the sky and, along the bottom, a rounded tray holding every icon
/// on its own button tile, the two loading rings turning against each other, a radial gauge and
/// the sound board's button, which <see cref="NextSoundKey"/> presses too. Positions are from the
/// tray's top left, y down, in canvas units.
/// </summary>
public static class GalleryTray
{
    public const Key NextSoundKey = Key.N;
    public const string SoundButtonName = "Next Sound Button";
    public const string SoundLabelName = "Sound Name";

    /// <summary>The tray's colour: the white panel a little see-through.</summary>
    public static readonly Color TrayColor = new(1f, 1f, 1f, 0.9f);
    public static readonly Color Ink = Color.FromHex("#1F3552");

    /// <summary>The tiles of white icons take these colours in turn.</summary>
    public static readonly Color[] TileColors = [Palette.Coral, Palette.Sun, Palette.Leaf, Color.FromHex("#9B59FF"), Color.FromHex("#FF5FA8")];

    /// <summary>The tile of the icons drawn in their own colours (coin, cash, lock, trophy, star), blue to set them off.</summary>
    public static readonly Color EmblemTile = Color.FromHex("#2F8BFF");

    /// <summary>The icons shown on tiles; the panel, button, disc and rings are shown by being used.</summary>
    public static readonly Icon[] TileIcons =
        [.. Enum.GetValues<Icon>().Where(icon => icon is not (Icon.Panel or Icon.Button or Icon.Circle or Icon.SpinnerOuter or Icon.SpinnerInner))];

    public const float GaugeAmount = 0.7f;

    private const float TrayWidth = 1240, TrayHeight = 150;
    private const int TilesPerRow = 11;
    private const float Tile = 54, TileStep = 60, TileLeft = 22, TileTop = 17;
    private const float RingSize = 100;

    public static void Build(Scene scene, bool night)
    {
        var icons = new IconLibrary();
        var canvas = scene.CreateUIObject("Canvas");
        canvas.AddComponent<Canvas>();

        var title = Label(canvas, "Title", "Spraywake gallery", 52, Color.White, TextAnchor.MiddleCenter, 0, 0, 900, 70);
        Pin(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -18));
        var light = Label(canvas, "Light", night ? "by night" : "by day", 26, Color.White, TextAnchor.MiddleCenter, 0, 0, 400, 36);
        Pin(light.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -86));

        var tray = Picture(canvas, "Icon Tray", icons.Get(Icon.Panel), TrayColor, 0, 0, TrayWidth, TrayHeight);
        tray.Type = ImageType.Sliced;
        Pin(tray.RectTransform, new Vector2(0.5f, 0f), new Vector2(0, 8));

        for (int i = 0; i < TileIcons.Length; i++)
        {
            float x = TileLeft + i % TilesPerRow * TileStep, y = TileTop + i / TilesPerRow * TileStep;
            var tile = Picture(tray.gameObject, $"{TileIcons[i]} Tile", icons.Get(Icon.Button), TileColor(i), x, y, Tile, Tile);
            // The glyph sits on the button's face, above its lip.
            Picture(tile.gameObject, $"{TileIcons[i]} Icon", icons.Get(TileIcons[i]), Color.White, 8, 5, Tile - 16, Tile - 16);
        }

        float right = TileLeft + TilesPerRow * TileStep + 8;
        AddRings(tray.gameObject, icons, right, (TrayHeight - RingSize) / 2);
        AddGauge(tray.gameObject, icons, right + RingSize + 18, (TrayHeight - RingSize) / 2);
        AddSoundBoard(scene, tray.gameObject, icons, right + 2 * (RingSize + 18), 14);
    }

    /// <summary>The colour of the tile of <see cref="TileIcons"/>[<paramref name="index"/>].</summary>
    public static Color TileColor(int index) =>
        TileIcons[index] is Icon.Coin or Icon.Cash or Icon.Lock or Icon.Trophy or Icon.Star ? EmblemTile : TileColors[index % TileColors.Length];

    /// <summary>The loading spinner: the outer ring turns clockwise, the inner one against it, faster.</summary>
    private static void AddRings(GameObject tray, IconLibrary icons, float x, float y)
    {
        var outer = Picture(tray, "Spinner Outer", icons.Get(Icon.SpinnerOuter), EmblemTile, x, y, RingSize, RingSize);
        Turn(outer, -140f);
        var inner = Picture(tray, "Spinner Inner", icons.Get(Icon.SpinnerInner), Palette.Coral, x, y, RingSize, RingSize);
        Turn(inner, 220f);
    }

    private static void Turn(Image ring, float degreesPerSecond)
    {
        // Turning about its middle: the pivot moves to the centre and the position with it.
        var rect = ring.RectTransform;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition += new Vector2(rect.SizeDelta.X / 2, -rect.SizeDelta.Y / 2);
        var spin = ring.gameObject.AddComponent<ContinuousRotation>();
        spin.Axis = Vector3.UnitZ;
        spin.DegreesPerSecond = degreesPerSecond;
    }

    private static void AddGauge(GameObject tray, IconLibrary icons, float x, float y)
    {
        Picture(tray, "Gauge Track", icons.Get(Icon.Circle), Color.FromHex("#D5DEE8"), x, y, RingSize, RingSize);
        var fill = Picture(tray, "Gauge Fill", icons.Get(Icon.Circle), Palette.Leaf, x, y, RingSize, RingSize);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = GaugeAmount;
        Picture(tray, "Gauge Hole", icons.Get(Icon.Circle), Color.White, x + 22, y + 22, RingSize - 44, RingSize - 44);
        Label(tray, "Gauge Label", $"{GaugeAmount * 100:F0}%", 22, Ink, TextAnchor.MiddleCenter, x, y, RingSize, RingSize);
    }

    /// <summary>The sound's name over a wide sliced button, and the hint under it.</summary>
    private static void AddSoundBoard(Scene scene, GameObject tray, IconLibrary icons, float x, float y)
    {
        float width = TrayWidth - x - 20;
        var name = Label(tray, SoundLabelName, $"{SoundLibrary.Names.Count} sounds", 24, Ink, TextAnchor.MiddleCenter, x, y, width, 32);

        var wide = icons.Get(Icon.Button);
        // Half the borders of the tile's sprite: a button half a tile's height would not fit them.
        var sliced = new Sprite(wide.Texture, wide.Region, wide.Border, pixelsPerUnit: 2f);
        var face = Picture(tray, SoundButtonName, sliced, Palette.Coral, x, y + 38, width, 58);
        face.Type = ImageType.Sliced;
        var button = face.gameObject.AddComponent<Button>();
        button.Keys.Add(NextSoundKey);
        button.PressedScale = 0.96f;
        Picture(face.gameObject, "Next Sound Icon", icons.Get(Icon.SpeakerOn), Color.White, 18, 8, 38, 38);
        Label(face.gameObject, "Next Sound Label", "Next sound", 28, Color.White, TextAnchor.MiddleCenter, 40, 0, width - 40, 52);
        Label(tray, "Sound Hint", $"Press {NextSoundKey} to hear each sound in turn", 16, Ink * 0.8f, TextAnchor.MiddleCenter, x - 10, y + 100, width + 20, 24);

        var board = scene.CreateGameObject("Sound Board");
        board.AddComponent<AudioSource>();
        var player = board.AddComponent<SoundBoard>();
        player.Label = name;
        button.OnClick.AddListener(player.PlayNext);
    }

    /// <summary>Pins a rectangle by its edge to the same point of the canvas (bottom or top middle), offset by <paramref name="offset"/>.</summary>
    private static void Pin(RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
    }
}
