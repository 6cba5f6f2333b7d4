using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.Sound;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Ui.Anchors;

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
    public static readonly Color TrayColor = Color.White.WithAlpha(0.9f);

    /// <summary>The tiles of white icons take these colours in turn.</summary>
    public static readonly Color[] TileColors = [Palette.Coral, Palette.Sun, Palette.Leaf, Palette.Orchid, Palette.Pink];

    /// <summary>The tile of the icons drawn in their own colours (coin, cash, lock, trophy, star), blue to set them off.</summary>
    public static readonly Color EmblemTile = Palette.Azure;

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
        var icons = IconLibrary.Shared;
        var kit = new UiKit(scene, icons);
        var canvas = kit.Canvas("Canvas");

        kit.Label(canvas.Transform, "Title", Top, new Vector2(0, 18), new Vector2(900, 70), "Spraywake gallery", 52, Color.White);
        kit.Label(canvas.Transform, "Light", Top, new Vector2(0, 86), new Vector2(400, 36), night ? "by night" : "by day", 26, Color.White);

        var tray = kit.Panel(canvas.Transform, "Icon Tray", Bottom, new Vector2(0, 8), new Vector2(TrayWidth, TrayHeight), TrayColor);

        for (int i = 0; i < TileIcons.Length; i++)
        {
            float x = TileLeft + i % TilesPerRow * TileStep, y = TileTop + i / TilesPerRow * TileStep;
            var tile = kit.Picture(tray.transform, $"{TileIcons[i]} Tile", TopLeft, new Vector2(x, y), Tile, Icon.Button, TileColor(i));
            // The glyph sits on the button's face, above its lip.
            kit.Picture(tile.transform, $"{TileIcons[i]} Icon", TopLeft, new Vector2(8, 5), Tile - 16, TileIcons[i], Color.White);
        }

        float right = TileLeft + TilesPerRow * TileStep + 8;
        AddRings(kit, tray.transform, right, (TrayHeight - RingSize) / 2);
        AddGauge(kit, tray.transform, right + RingSize + 18, (TrayHeight - RingSize) / 2);
        AddSoundBoard(kit, tray.transform, right + 2 * (RingSize + 18), 14);
    }

    /// <summary>The colour of the tile of <see cref="TileIcons"/>[<paramref name="index"/>].</summary>
    public static Color TileColor(int index) =>
        TileIcons[index] is Icon.Coin or Icon.Cash or Icon.Lock or Icon.Trophy or Icon.Star ? EmblemTile : TileColors[index % TileColors.Length];

    /// <summary>The loading spinner: the outer ring turns clockwise, the inner one against it, faster.</summary>
    private static void AddRings(UiKit kit, Transform tray, float x, float y)
    {
        var outer = kit.Picture(tray, "Spinner Outer", TopLeft, new Vector2(x, y), RingSize, Icon.SpinnerOuter, EmblemTile);
        Turn(outer, -140f);
        var inner = kit.Picture(tray, "Spinner Inner", TopLeft, new Vector2(x, y), RingSize, Icon.SpinnerInner, Palette.Coral);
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

    private static void AddGauge(UiKit kit, Transform tray, float x, float y)
    {
        kit.Picture(tray, "Gauge Track", TopLeft, new Vector2(x, y), RingSize, Icon.Circle, Palette.Mist);
        var fill = kit.Picture(tray, "Gauge Fill", TopLeft, new Vector2(x, y), RingSize, Icon.Circle, Palette.Leaf);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = GaugeAmount;
        kit.Picture(tray, "Gauge Hole", TopLeft, new Vector2(x + 22, y + 22), RingSize - 44, Icon.Circle, Color.White);
        kit.Label(tray, "Gauge Label", TopLeft, new Vector2(x, y), new Vector2(RingSize, RingSize), $"{GaugeAmount * 100:F0}%", 22, Palette.Navy);
    }

    /// <summary>The sound's name over a wide sliced button, and the hint under it.</summary>
    private static void AddSoundBoard(UiKit kit, Transform tray, float x, float y)
    {
        float width = TrayWidth - x - 20;
        var name = kit.Label(tray, SoundLabelName, TopLeft, new Vector2(x, y), new Vector2(width, 32), $"{SoundLibrary.Names.Count} sounds", 24, Palette.Navy);

        var wide = kit.Icons.Get(Icon.Button);
        // Half the borders of the tile's sprite: a button half a tile's height would not fit them.
        var sliced = new Sprite(wide.Texture, wide.Region, wide.Border, pixelsPerUnit: 2f);
        var face = kit.Box(tray, SoundButtonName, TopLeft, new Vector2(x, y + 38), new Vector2(width, 58), Palette.Coral);
        face.Sprite = sliced;
        face.Type = ImageType.Sliced;
        var button = face.gameObject.AddComponent<Button>();
        button.Keys.Add(NextSoundKey);
        button.PressedScale = 0.96f;
        kit.Picture(face.transform, "Next Sound Icon", TopLeft, new Vector2(18, 8), 38, Icon.SpeakerOn, Color.White);
        kit.Label(face.transform, "Next Sound Label", TopLeft, new Vector2(40, 0), new Vector2(width - 40, 52), "Next sound", 28, Color.White);
        kit.Label(tray, "Sound Hint", TopLeft, new Vector2(x - 10, y + 100), new Vector2(width + 20, 24), $"Press {NextSoundKey} to hear each sound in turn",
            16, Palette.Navy * 0.8f);

        var board = kit.Scene.CreateGameObject("Sound Board");
        board.AddComponent<AudioSource>();
        var player = board.AddComponent<SoundBoard>();
        player.Label = name;
        button.OnClick.AddListener(player.PlayNext);
    }
}
