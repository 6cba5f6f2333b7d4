namespace Spraywake.Scenes.Art.Icons;

/// <summary>The game's drawn icons and UI pieces, each made on demand by an <see cref="IconLibrary"/>.</summary>
public enum Icon
{
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    /// <summary>An upward arrow over a wave.</summary>
    Jump,
    Pause,
    Play,
    Coin,
    /// <summary>A green banknote.</summary>
    Cash,
    Lock,
    SpeakerOn,
    SpeakerOff,
    Trophy,
    Star,
    Gear,
    Close,
    Home,
    Restart,
    /// <summary>A video camera, for the rewarded video.</summary>
    Video,
    Check,
    /// <summary>Forward chevrons.</summary>
    SpeedUp,
    /// <summary>A spiral ending in an arrow.</summary>
    ReverseControl,
    /// <summary>A white rounded panel with a soft shadow, nine-sliced.</summary>
    Panel,
    /// <summary>A white rounded button with a lip below and a highlight on top, nine-sliced; tint it.</summary>
    Button,
    /// <summary>A white disc, for radial gauges.</summary>
    Circle,
    /// <summary>The loading spinner's outer ring: three arcs with gaps.</summary>
    SpinnerOuter,
    /// <summary>The loading spinner's inner ring, the same size of texture, to turn the other way.</summary>
    SpinnerInner,
}
