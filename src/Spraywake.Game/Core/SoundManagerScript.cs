/*
 * Turns an effect name into playback on one of three audio sources: a main one for short effects
 * and menu music, one for the horn that can be stopped, and one for the end-of-level jingles.
 * PlayAudioClip picks the source and the way of playing: PlayOneShot is handed a clip directly,
 * while Replace puts a new Clip on the source and starts it. Start looks up the main source; the
 * horn and jingle sources must be assigned from outside before their names are used.
 */
using Spraywake.Engine.Audio;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Core;

/// <summary>
/// Plays the scene's sound effects by name. One per scene, with that scene's clips and sources;
/// it also carries the race music object, which the race switches on at "GO".
/// </summary>
public class SoundManagerScript : Component
{
    public AudioSource audioSource_Component = null!;
    public AudioSource hornAudioSource_Component = null!;
    public AudioSource GameoverAudioSource_Component = null!;
    public AudioClip buttonClick_Clip = null!;
    public AudioClip powerupClick_Clip = null!;
    public AudioClip lightOnOff_Clip = null!;
    public AudioClip selection_Clip = null!;
    public AudioClip mainmenu_Clip = null!;
    public AudioClip horn_Clip = null!;
    public AudioClip seatBelt_Clip = null!;
    public AudioClip parkingComplete_Clip = null!;
    public AudioClip levelComplete_Clip = null!;
    public AudioClip levelFailed_Clip = null!;
    public AudioClip xpIncreament_Clip = null!;
    public AudioClip xpDecreament_Clip = null!;
    public AudioClip carPurchased_Clip = null!;
    public AudioClip timerWarning_Clip = null!;
    public AudioClip robotToCar_Clip = null!;
    public AudioClip carToRobot_Clip = null!;
    public AudioClip blast_Clip = null!;
    public GameObject gamePlayTrack = null!;

    /// <summary>Plays the effect of that exact name; any other name, or none, plays nothing.</summary>
    public void PlayAudioClip(string? currentClipName)
    {
        switch (currentClipName)
        {
            case "buttonClick": audioSource_Component.PlayOneShot(buttonClick_Clip); break;
            case "power": audioSource_Component.PlayOneShot(powerupClick_Clip); break;
            case "selection": Replace(audioSource_Component, selection_Clip); break;
            case "mainmenu": Replace(audioSource_Component, mainmenu_Clip); break;
            // The horn has its own source, so "hornStop" can end it without cutting off effects or
            // music on the main source.
            case "hornStart": Replace(hornAudioSource_Component, horn_Clip); break;
            case "hornStop":
                hornAudioSource_Component.Clip = horn_Clip;
                hornAudioSource_Component.Stop();
                break;
            case "levelFailed":
                // The failure jingle must not sound over the menu or selection music.
                audioSource_Component.Stop();
                Replace(GameoverAudioSource_Component, levelFailed_Clip);
                break;
            case "levelComplete": Replace(GameoverAudioSource_Component, levelComplete_Clip); break;
            case "hitCount": audioSource_Component.PlayOneShot(xpIncreament_Clip); break;
            case "lightOnOff": audioSource_Component.PlayOneShot(lightOnOff_Clip); break;
            case "successfullyPurchased": audioSource_Component.PlayOneShot(carPurchased_Clip); break;
            case "timerWarning": audioSource_Component.PlayOneShot(timerWarning_Clip); break;
            // Shares the clip of "hornStart" but sounds on the main source, so "hornStop" does not
            // silence it.
            case "trafficHorn": audioSource_Component.PlayOneShot(horn_Clip); break;
            case "robotToCar": audioSource_Component.PlayOneShot(robotToCar_Clip); break;
            case "carToRobot": audioSource_Component.PlayOneShot(carToRobot_Clip); break;
            case "blast": audioSource_Component.PlayOneShot(blast_Clip); break;
        }
    }

    /// <summary>
    /// Takes the AudioSource on this same object and overwrites any value assigned to the field
    /// earlier.
    /// </summary>
    protected override void Start() => audioSource_Component = GetComponent<AudioSource>()!;

    /// <summary>
    /// Play starts whatever Clip holds, so the clip is set first. The source then keeps only the
    /// new clip, as when "selection" takes over from "mainmenu".
    /// </summary>
    private static void Replace(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
