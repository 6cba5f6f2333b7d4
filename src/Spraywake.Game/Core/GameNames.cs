namespace Spraywake.Game.Core;

// The tags and scene names are written here once; the pieces that set them and the components that
// compare against them both read these.

/// <summary>The tags the race's volumes, craft and camera carry.</summary>
public static class Tags
{
    public const string Player = "Player";

    /// <summary>A second racer's craft, which the ramps answer as well.</summary>
    public const string Player2 = "Player2";

    public const string Finish = "finish";
    public const string Jump = "jump";
    public const string Coin = "Star";
    public const string Checkpoint = "checkpoint";
    public const string SpeedUp = "SpeedUp";
    public const string ReverseControl = "ReverseControl";

    /// <summary>Solid things that wreck a craft that hits them.</summary>
    public const string Death = "death";

    public const string MainCamera = "MainCamera";
}

/// <summary>The names the game's scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Race = "WaterBoat";
    public const string Demo = "Demo";
    public const string DemoNight = "DemoNight";
    public const string Gallery = "Gallery";
    public const string GalleryNight = "GalleryNight";
    public const string GalleryRiders = "GalleryRiders";
    public const string Empty = "Empty";
    public const string UiTest = "UiTest";
    public const string ServicesPreview = "ServicesPreview";
}
