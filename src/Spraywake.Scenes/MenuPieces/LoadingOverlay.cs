using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.Ui;

namespace Spraywake.Scenes.MenuPieces;

/// <summary>
/// The loading overlay of a scene change: a deep shade over everything that takes every press, the
/// two-ring spinner in the middle and a caption under it. It spins whenever it is shown.
/// </summary>
public static class LoadingOverlay
{
    public const string Name = "Loading";

    /// <summary>Above the menus' canvases.</summary>
    public const int SortOrder = 50;

    public const float RingSize = 150f;

    public static LoadingScript Build(UiKit kit, bool shown)
    {
        var canvas = kit.Canvas(Name + " Canvas", SortOrder);
        var overlay = kit.Veiled(canvas.Transform, Name, Palette.LoadingShade);

        kit.Label(overlay.Transform, "Loading Caption", Anchors.Centre, new Vector2(0f, -RingSize * 0.5f - 24f), new Vector2(420f, 50f),
            "Loading…", 34f, Color.White);
        var spinner = AddSpinner(kit, overlay, new Vector2(0f, 20f), RingSize, Palette.Sun, Color.White);
        overlay.SetActive(shown);
        return spinner;
    }

    /// <summary>
    /// The two rings on <paramref name="owner"/> (centred, offset by <paramref name="position"/>) and
    /// the spinner that turns them while the owner shows; the owner is what it shows and hides.
    /// </summary>
    public static LoadingScript AddSpinner(UiKit kit, GameObject owner, Vector2 position, float size, Color outer, Color inner)
    {
        var spinner = owner.AddComponent<LoadingScript>();
        spinner.loadingBg = owner;
        // The outer ring starts empty and the inner full: the first tick turns the outer one round to fill.
        spinner.loading_OutterCircle_Image = Ring(kit, owner, "Spinner Outer", Icon.SpinnerOuter, outer, 0f, position, size);
        spinner.loading_InnerCircle_Image = Ring(kit, owner, "Spinner Inner", Icon.SpinnerInner, inner, 1f, position, size);
        spinner.isLoadingStart = true;
        return spinner;
    }

    private static Image Ring(UiKit kit, GameObject owner, string name, Icon icon, Color color, float fill, Vector2 position, float size)
    {
        var ring = kit.Picture(owner.Transform, name, Anchors.Centre, position, size, icon, color);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillClockwise = false;
        ring.FillAmount = fill;
        return ring;
    }
}
