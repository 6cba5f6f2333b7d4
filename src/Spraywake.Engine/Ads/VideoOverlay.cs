using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Ads;

/// <summary>
/// The simulated full-window ad: a little animated seaside film in a 16:9 frame, a progress bar and
/// a countdown. The network advances it every frame on the real-time clock and closes it at the end.
/// </summary>
internal sealed class VideoOverlay
{
    public const string ObjectName = "AdVideoOverlay";

    private static readonly Vector2 FrameSize = new(960, 540);
    private static readonly Color Night = new(0.01f, 0.01f, 0.02f, 0.97f);
    private static readonly Color MorningSky = new(0.25f, 0.66f, 0.9f);
    private static readonly Color NoonSky = new(0.52f, 0.8f, 0.95f);
    private const float BoatY = -80f;
    private const float WaveTop = -108f;
    private const float WaveStep = 38f;

    private static readonly Color[] WaveColors = [new(0.1f, 0.55f, 0.72f), new(0.07f, 0.45f, 0.64f), new(0.05f, 0.36f, 0.55f)];

    private readonly GameObject _root;
    private readonly double _startedAt;
    private readonly double _seconds;
    private readonly string _countdownFormat;
    private readonly Image _sky;
    private readonly RectTransform _sun;
    private readonly RectTransform _boat;
    private readonly RectTransform[] _waves = new RectTransform[3];
    private readonly Image _progress;
    private readonly Text _countdown;
    private int _shownSecond = -1;

    /// <param name="countdownFormat">The countdown line with {0} for the whole seconds left.</param>
    public VideoOverlay(Runtime runtime, string caption, string countdownFormat, double seconds)
    {
        _startedAt = runtime.Time.UnscaledElapsed;
        _seconds = seconds;
        _countdownFormat = countdownFormat;
        _root = Overlay.Open(runtime, ObjectName, Night);
        var root = _root.Transform;

        var frame = Overlay.Box(root, "AdVideoFrame", new Vector2(0, 30), FrameSize, Overlay.Inset, 18f);
        frame.gameObject.AddComponent<RectMask>();
        var film = frame.transform;
        _sky = Overlay.Box(film, "AdVideoSky", Vector2.Zero, FrameSize, MorningSky, 18f);
        _sun = Rect(Overlay.Box(film, "AdVideoSun", new Vector2(-300, 40), new Vector2(110, 110), Overlay.Gold, 55f));
        _boat = Rect(Overlay.Box(film, "AdVideoBoat", new Vector2(0, BoatY), new Vector2(150, 44), new Color(0.98f, 0.42f, 0.35f), 16f));
        Overlay.Box(_boat, "AdVideoCabin", new Vector2(-14, 32), new Vector2(56, 30), Color.White, 8f);
        // The mask cuts square, so a still band rounds the film's lower corners as the sky rounds the upper ones.
        Overlay.Box(film, "AdVideoSeaFloor", new Vector2(0, -FrameSize.Y / 2 + 35), new Vector2(FrameSize.X, 70), WaveColors[^1], 18f);
        for (int i = 0; i < _waves.Length; i++)
            _waves[i] = AddWave(film, i);
        Overlay.Label(film, "AdVideoHeadline", "Sample video ad", new Vector2(0, 170), new Vector2(800, 70), 54f, new Color(0.05f, 0.2f, 0.33f));
        Overlay.Label(film, "AdVideoCaption", caption, new Vector2(-330, 235), new Vector2(260, 40), 22f, Overlay.Title, TextAnchor.MiddleLeft);

        Overlay.Box(root, "AdVideoTrack", new Vector2(0, -262), new Vector2(FrameSize.X, 10), Overlay.Secondary, 5f);
        _progress = Overlay.Box(root, "AdVideoProgress", new Vector2(0, -262), new Vector2(FrameSize.X, 10), Overlay.Primary, 5f);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.FillOrigin = FillOrigin.Left;
        _countdown = Overlay.Label(root, "AdVideoCountdown", "", new Vector2(330, -305), new Vector2(300, 50), 28f, Overlay.Body, TextAnchor.MiddleRight);
        Advance(_startedAt);
    }

    /// <summary>Moves the film on to this moment of the real-time clock; true once it has played to the end.</summary>
    public bool Advance(double now)
    {
        if (_root.IsDestroyed)
            return true;
        float t = (float)(now - _startedAt);
        float done = _seconds <= 0 ? 1f : Math.Clamp(t / (float)_seconds, 0f, 1f);

        _sky.Color = Color.Lerp(MorningSky, NoonSky, MathF.Sin(done * MathF.PI));
        _sun.AnchoredPosition = new Vector2(-300 + 600 * done, 20 + 60 * MathF.Sin(done * MathF.PI));
        _boat.AnchoredPosition = new Vector2(-260 + 520 * done, BoatY + 8 * MathF.Sin(t * 3f));
        _boat.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.06f * MathF.Sin(t * 2.3f));
        for (int i = 0; i < _waves.Length; i++)
            _waves[i].AnchoredPosition = new Vector2(60 * MathF.Sin(t * (1.1f + 0.4f * i) + i), _waves[i].AnchoredPosition.Y);
        _progress.FillAmount = done;

        // The label is rebuilt only when its number changes.
        int secondsLeft = (int)Math.Ceiling(Math.Max(0, _seconds - t) - 1e-6);
        if (secondsLeft != _shownSecond)
        {
            _shownSecond = secondsLeft;
            _countdown.Content = string.Format(CultureInfo.InvariantCulture, _countdownFormat, secondsLeft);
        }
        return done >= 1f;
    }

    public void Close() => Overlay.Close(_root);

    /// <summary>A band of sea wider than the film, with a row of round crests along its top; it sways sideways as a whole.</summary>
    private static RectTransform AddWave(Transform film, int index)
    {
        const float width = 1400f, height = 64f, crest = 64f, spacing = 88f;
        var band = Rect(Overlay.Box(film, $"AdVideoWave{index}", new Vector2(0, WaveTop - index * WaveStep - height / 2), new Vector2(width, height), WaveColors[index]));
        // Rows shifted by half a crest against each other, so the crests of one row fall between those of the next.
        float shift = index % 2 * spacing / 2;
        for (int k = 0; k * spacing <= width; k++)
            Overlay.Box(band, $"AdVideoCrest{index}.{k}", new Vector2(-width / 2 + shift + k * spacing, height / 2 - 14), new Vector2(crest, crest), WaveColors[index], crest / 2);
        return band;
    }

    private static RectTransform Rect(Component component) => (RectTransform)component.transform;
}
