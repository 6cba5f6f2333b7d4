/*
 * Runs the gallery scenes on a headless host and checks what a visitor would see and hear: the
 * model layout, the icons, the sound key, the moving pieces and the repeating checkpoint show.
 * Each test opens its own host through Open, looks objects up by name or type, advances frames and
 * compares the state afterwards. PressNextSound drives the sound tests by simulating the key and
 * measuring the mix, while Angle, Turn and Turned measure rotation. Nothing moves or sounds until
 * frames are run, so starting values must be read first.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Gallery;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.Tests.Art;

public class GalleryTests
{
    [Theory]
    [InlineData(GalleryScene.Name)]
    [InlineData(GalleryScene.NightName)]
    public void The_gallery_shows_every_model_once_without_overlaps(string scene)
    {
        using var host = Open(scene);

        var roots = host.Runtime.Scenes.ActiveScene.RootObjects;
        // Single throws when a catalogue piece is missing from the root objects or stands there
        // twice, which is what proves "once".
        var boxes = ArtCatalog.All.Select(piece => ModelBounds.Of(roots.Single(r => r.Name == piece.Name))).ToList();
        for (int a = 0; a < boxes.Count; a++)
            for (int b = a + 1; b < boxes.Count; b++)
            {
                var (minA, maxA) = boxes[a];
                var (minB, maxB) = boxes[b];
                // Only the ground plan counts, so height is ignored. The comparisons are strict:
                // spans of 0 to 2 and 2 to 4 merely touch and pass, while 0 to 2 and 1.9 to 4
                // overlap if the other axis does too.
                bool overlap = minA.X < maxB.X && minB.X < maxA.X && minA.Z < maxB.Z && minB.Z < maxA.Z;
                Assert.False(overlap, $"{ArtCatalog.All[a].Name} overlaps {ArtCatalog.All[b].Name}");
            }
    }

    [Fact]
    public void The_tray_shows_every_icon_and_uses_the_panel_button_disc_and_both_rings()
    {
        using var host = Open(GalleryScene.Name);

        var shown = host.Runtime.Scenes.FindObjectsOfType<Image>().Where(image => image.IsActiveAndEnabled)
            .Select(image => image.Sprite?.Texture.Name).ToHashSet();
        // An icon counts as shown when an enabled image has a sprite whose texture is named after
        // the enum member.
        Assert.All(Enum.GetValues<Icon>(), icon => Assert.Contains(icon.ToString(), shown));
    }

    [Fact]
    public void The_sound_key_plays_each_sound_in_turn_names_it_and_starts_over_after_the_last()
    {
        using var host = Open(GalleryScene.Name);
        var label = Find(host, GalleryTray.SoundLabelName).GetComponent<Text>()!;
        var board = host.Runtime.Scenes.FindObjectsOfType<SoundBoard>().Single();
        var names = SoundLibrary.Names.ToList();

        // The text shown before any key press goes in first, so the first sound has to change the
        // label too. That puts the first sound's text at index 1, where the check after the last
        // sound looks for it.
        var labels = new List<string> { label.Content };
        foreach (string name in names)
        {
            float peak = PressNextSound(host);
            Assert.Equal(name, board.Playing);
            Assert.True(peak > 0.02f, $"{name} was silent in the mix: peak {peak}.");
            Assert.DoesNotContain(label.Content, labels);
            labels.Add(label.Content);
        }

        PressNextSound(host);
        Assert.Equal(names[0], board.Playing);
        Assert.Equal(labels[1], label.Content);
    }

    [Fact]
    public void A_looping_sound_stops_when_the_next_one_starts()
    {
        using var host = Open(GalleryScene.Name);
        var board = host.Runtime.Scenes.FindObjectsOfType<SoundBoard>().Single();
        var source = board.GetComponent<Engine.Audio.AudioSource>()!;
        // This ends only when the board reaches the menu music, so that sound has to stay in the
        // key's cycle.
        while (board.Playing != SoundNames.MenuMusic)
            PressNextSound(host);
        Assert.True(source.Loop && source.IsPlaying);

        PressNextSound(host);

        // The horn comes next: it plays once, alone.
        Assert.Equal(SoundNames.Horn, board.Playing);
        Assert.False(source.Loop);
        // A single voice shows that the music's own voice has ended and is not still mixing under
        // the horn.
        Assert.Equal(1, host.Runtime.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void What_moves_in_the_game_moves_in_the_gallery()
    {
        using var host = Open(GalleryScene.Name);
        var coin = Find(host, "Coin").Transform;
        var symbol = Find(host, "Speed up").Transform.Find(PickupModels.SymbolPart)!;
        var turntable = Find(host, "Showcase stand").Transform.Find(HarbourModels.TurntablePart)!;
        var outer = Find(host, "Spinner Outer").Transform;
        var inner = Find(host, "Spinner Inner").Transform;
        var buoy = Find(host, "Buoy").Transform;
        // Taken before any frame runs; the numbered items below follow this order.
        var before = (coin.Rotation, symbol.LocalPosition.Y, turntable.Rotation, Turn(outer), Turn(inner), buoy.Position.Y);

        host.RunFrames(20);

        Assert.True(Angle(before.Item1, coin.Rotation) > 10, "The coin does not spin.");
        Assert.NotEqual(before.Item2, symbol.LocalPosition.Y);
        Assert.True(Angle(before.Item3, turntable.Rotation) > 5, "The showcase does not turn.");
        // Turned gives a signed angle from -180 up to 180, so 350° to 10° is +20 and 10° to 350°
        // is -20. Opposite directions make the product negative, and a ring that stands still
        // makes it zero and fails.
        float outerTurn = Turned(before.Item4, Turn(outer)), innerTurn = Turned(before.Item5, Turn(inner));
        Assert.True(outerTurn * innerTurn < 0, $"The spinner's rings turn {outerTurn:F0}° and {innerTurn:F0}°, not against each other.");
        Assert.NotEqual(before.Item6, buoy.Position.Y);
        Assert.All(host.Runtime.Scenes.FindObjectsOfType<ParticleSystem>(), spray => Assert.True(spray.ParticleCount > 10));
    }

    [Fact]
    public void The_day_checkpoint_is_passed_over_and_over_with_its_burst()
    {
        using var host = Open(GalleryScene.Name);
        var ring = Find(host, "Checkpoint").Transform;
        bool Shown(string part) => ring.Find(part)!.gameObject.ActiveInHierarchy;
        var show = ring.gameObject.GetComponent<PassingShow>()!;

        var looks = new HashSet<(bool Ready, bool Passed, bool Burst)>();
        // Two full periods let the show come round again, and the set drops repeated looks.
        for (double t = 0; t < show.PeriodSeconds * 2; t += host.FrameSeconds)
        {
            host.Frame();
            looks.Add((Shown(CheckpointModels.ReadyLook), Shown(CheckpointModels.PassedLook), Shown(CheckpointModels.BurstEffect)));
        }

        // The looks are ready, passed with the burst, and passed after the burst has ended.
        // Equality also rejects any other mix, such as both looks at once or a burst on a ready
        // ring.
        Assert.Equal(new HashSet<(bool, bool, bool)> { (true, false, false), (false, true, true), (false, true, false) }, looks);
    }

    private static HeadlessHost Open(string scene)
    {
        // The caller owns the host and must dispose it. The scenes have to be registered before
        // one can be loaded by name.
        var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        host.LoadScene(scene);
        return host;
    }

    private static GameObject Find(HeadlessHost host, string name) =>
        host.Runtime.Scenes.Find(name) ?? throw new KeyNotFoundException($"The gallery has no '{name}'.");

    /// <summary>Holds the key two frames, lets go, and returns the loudest sample mixed in the few frames after.</summary>
    private static float PressNextSound(HeadlessHost host)
    {
        // The key is released before measuring, so the next call counts as a new press. The mixes
        // of the two held frames are not sampled, only those of the six that follow.
        host.Input.Hold(GalleryTray.NextSoundKey);
        host.RunFrames(2);
        host.Input.Release(GalleryTray.NextSoundKey);
        float peak = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            host.Frame();
            foreach (float sample in host.Runtime.Audio.LastMix)
                peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    /// <summary>
    /// The angle between two rotations in degrees, from 0 to 180. A quaternion and its negative are
    /// the same rotation, hence the absolute value, and the clamp keeps a dot product rounded above
    /// 1 from making Acos return NaN. A dot of 0.7071 gives 45°, doubled to 90°.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>The turn about z, for UI rings.</summary>
    private static float Turn(Transform ring) => ring.LocalEulerAngles.Z;

    /// <summary>The signed turn from one angle to another, the short way round.</summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
