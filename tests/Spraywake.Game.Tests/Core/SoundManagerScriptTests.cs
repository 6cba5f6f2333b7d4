/*
 * Checks which clip a sound name plays, on which audio source, and what it does to sounds already
 * playing. The constructor builds a scene holding a SoundBank, which gives the tests the manager,
 * its main, horn and jingle sources, and a known level per clip. A test asks for a name, runs a
 * frame so the mixer catches up, and compares the level heard with the levels of the expected
 * clips. Overlapping sounds show up as a sum.
 */
using Spraywake.Engine.Audio;
using Spraywake.Engine.Hosting;
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Core;

public class SoundManagerScriptTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SoundBank _bank;

    public SoundManagerScriptTests()
    {
        SoundBank? bank = null;
        // The scene callback hands the bank out through a local, so LoadScene must have run it
        // before the field is assigned below.
        _host.Runtime.Scenes.Register("Sounds", scene => bank = SoundBank.Build(scene));
        _host.LoadScene("Sounds");
        _bank = bank!;
    }

    private float Heard => SoundBank.Heard(_host.Runtime);

    private SoundManagerScript Sounds => _bank.Manager;

    /// <summary>
    /// A row with true replaces the source's clip and plays it; a row with false leaves that clip
    /// alone. The same horn clip appears both ways: "hornStart" owns the horn source, while
    /// "trafficHorn" sounds once over the main one.
    /// </summary>
    public static TheoryData<string, string, string, bool> Names => new()
    {
        // name, clip field, source, whether the clip becomes the source's own (else it plays once over it)
        { "buttonClick", nameof(SoundManagerScript.buttonClick_Clip), "main", false },
        { "power", nameof(SoundManagerScript.powerupClick_Clip), "main", false },
        { "selection", nameof(SoundManagerScript.selection_Clip), "main", true },
        { "mainmenu", nameof(SoundManagerScript.mainmenu_Clip), "main", true },
        { "hornStart", nameof(SoundManagerScript.horn_Clip), "horn", true },
        { "levelFailed", nameof(SoundManagerScript.levelFailed_Clip), "jingle", true },
        { "levelComplete", nameof(SoundManagerScript.levelComplete_Clip), "jingle", true },
        { "hitCount", nameof(SoundManagerScript.xpIncreament_Clip), "main", false },
        { "lightOnOff", nameof(SoundManagerScript.lightOnOff_Clip), "main", false },
        { "successfullyPurchased", nameof(SoundManagerScript.carPurchased_Clip), "main", false },
        { "timerWarning", nameof(SoundManagerScript.timerWarning_Clip), "main", false },
        { "trafficHorn", nameof(SoundManagerScript.horn_Clip), "main", false },
        { "robotToCar", nameof(SoundManagerScript.robotToCar_Clip), "main", false },
        { "carToRobot", nameof(SoundManagerScript.carToRobot_Clip), "main", false },
        { "blast", nameof(SoundManagerScript.blast_Clip), "main", false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_name_plays_its_clip_on_its_source(string name, string clip, string source, bool becomesOwnClip)
    {
        // This clip is in none of the rows, so finding it still on the source proves that a
        // one-time sound did not replace it.
        var idle = _bank[nameof(SoundManagerScript.seatBelt_Clip)];
        _bank.Main.Clip = _bank.Horn.Clip = _bank.Jingle.Clip = idle;

        Sounds.PlayAudioClip(name);
        _host.Frame();

        Assert.Equal(_bank.Level(clip), Heard);
        var played = source switch { "main" => _bank.Main, "horn" => _bank.Horn, _ => _bank.Jingle };
        Assert.Same(becomesOwnClip ? _bank[clip] : idle, played.Clip);
        // A clip played once over a source is heard without the source counting as playing, so
        // IsPlaying matches the ownership column.
        Assert.Equal(becomesOwnClip, played.IsPlaying);
        // Stopping the source must also cut a one-time sound started on it; silence a frame later
        // shows that nothing was playing elsewhere.
        played.Stop();
        _host.Frame();
        Assert.Equal(0f, Heard);
    }

    [Fact]
    public void hornStop_silences_the_horn_whatever_it_was_playing()
    {
        // The horn starts with a different clip, which shows that the stop does not depend on the
        // horn clip being loaded. Afterwards the source holds the horn clip, but stopped.
        _bank.Horn.Clip = _bank[nameof(SoundManagerScript.parkingComplete_Clip)];
        _bank.Horn.Play();
        _host.Frame();

        Sounds.PlayAudioClip("hornStop");
        _host.Frame();

        Assert.Equal(0f, Heard);
        Assert.Same(_bank[nameof(SoundManagerScript.horn_Clip)], _bank.Horn.Clip);
        Assert.False(_bank.Horn.IsPlaying);
    }

    /// <summary>
    /// Names match exactly, with case and spaces counting: "blast" plays, "BLAST" and " blast" do
    /// not. Empty and null are accepted without an exception.
    /// </summary>
    [Theory]
    [InlineData("ButtonClick")]
    [InlineData("buttonclick")]
    [InlineData("BLAST")]
    [InlineData("levelfailed")]
    [InlineData(" blast")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_names_and_no_name_play_nothing(string? name)
    {
        // Music is started first, so the checks also show that an unknown name neither stops nor
        // restarts what is playing; one voice at the same level remains.
        Sounds.PlayAudioClip("mainmenu");
        _host.Frame();

        Sounds.PlayAudioClip(name);
        _host.Frame();

        Assert.Equal(_bank.Level(nameof(SoundManagerScript.mainmenu_Clip)), Heard);
        Assert.Equal(1, _host.Runtime.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Clicks_in_quick_succession_overlap_and_leave_the_selection_clip_playing()
    {
        Sounds.PlayAudioClip("selection");
        _host.Frame();
        Sounds.PlayAudioClip("buttonClick");
        _host.Frame();
        Sounds.PlayAudioClip("buttonClick");
        _host.Frame();

        // Both clicks count in full, so the second did not cut off the first, and the selection
        // clip underneath is still at its own level.
        Assert.Equal(_bank.Level(nameof(SoundManagerScript.selection_Clip)) + 2 * _bank.Level(nameof(SoundManagerScript.buttonClick_Clip)), Heard);
        Assert.True(_bank.Main.IsPlaying);
        Assert.Same(_bank[nameof(SoundManagerScript.selection_Clip)], _bank.Main.Clip);
    }

    [Theory]
    [InlineData("levelFailed", nameof(SoundManagerScript.levelFailed_Clip), false)]
    [InlineData("levelComplete", nameof(SoundManagerScript.levelComplete_Clip), true)]
    public void Only_the_failure_jingle_silences_the_main_source_first(string name, string jingle, bool mainKeepsPlaying)
    {
        Sounds.PlayAudioClip("mainmenu");
        // The click sounds over the menu music, so the level before the jingle covers both. The
        // failure jingle must silence the pair, leaving its own level alone; the completion jingle
        // adds to them.
        Sounds.PlayAudioClip("buttonClick");
        _host.Frame();
        float main = Heard;

        Sounds.PlayAudioClip(name);
        _host.Frame();

        Assert.Equal((mainKeepsPlaying ? main : 0f) + _bank.Level(jingle), Heard);
        Assert.Equal(mainKeepsPlaying, _bank.Main.IsPlaying);
    }

    public void Dispose() => _host.Dispose();
}
