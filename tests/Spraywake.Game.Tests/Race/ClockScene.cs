using Spraywake.Engine.Animation;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Game.Tests.Race;

/// <summary>
/// The race clock alone in a running race: its label under a panel whose first child is the
/// animated warning sign, and a sound manager whose beeps the mix reveals.
/// </summary>
internal sealed class ClockScene : IDisposable
{
    public ClockScene(int level = 1, bool withStarter = false)
    {
        GameConstants.RestoreProgramStart();
        GameConstants.levelNo = level;
        GameConstants.isGameStarted = true;
        Host.Runtime.Scenes.Register("Clock", scene =>
        {
            Sound = SoundBank.Build(scene);
            var panel = scene.CreateUIObject("ClockPanel");
            Sign = scene.CreateUIObject("WarningSign", panel.Transform).AddComponent<Animator>();
            Sign.Enabled = false;
            var owner = scene.CreateGameObject("Countdown");
            Clock = owner.AddComponent<Countdown>();
            Clock.text = scene.CreateUIObject("Clock", panel.Transform).AddComponent<Text>();
            Clock.text.Content = "5:00";
            Clock.soundManager_Script = Sound.Manager;
            if (withStarter)
                owner.AddComponent<RaceClock>().countdown = Clock;
        });
        Host.LoadScene("Clock");
    }

    public HeadlessHost Host { get; } = new();

    public Countdown Clock { get; private set; } = null!;

    public Animator Sign { get; private set; } = null!;

    public SoundBank Sound { get; private set; } = null!;

    public string Label => Clock.text.Content;

    /// <summary>Starts the clock at "GO" after a frame of no length, so the first step takes nothing off.</summary>
    public void StartAt(float seconds)
    {
        Clock.countStartCheck = true;
        Host.Frame(0);
        Clock.startTimer(seconds);
    }

    /// <summary>Runs this long and counts the beeps that begin meanwhile; one already sounding does not count.</summary>
    public int Beeps(double seconds)
    {
        int beeps = 0;
        bool wasBeeping = SoundBank.Heard(Host.Runtime) > 0f;
        for (int frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            Host.Frame();
            bool beeping = SoundBank.Heard(Host.Runtime) > 0f;
            if (beeping && !wasBeeping)
                beeps++;
            wasBeeping = beeping;
        }
        return beeps;
    }

    public void Dispose() => Host.Dispose();
}
