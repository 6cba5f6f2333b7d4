using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The race against the level's best run: the recorder on the craft, which the result screen
/// asks to keep a new best, and, when the data folder holds a run of the level and the settings
/// allow ghosts, that run's craft and rider riding it see-through, with no collider and no say.
/// </summary>
public static class GhostCraft
{
    public const string Name = "Ghost";

    // Pale and cool, so it reads as no rival at a glance.
    private static readonly Color Tint = new(0.8f, 0.92f, 1f, 0.42f);

    internal static void Build(RaceContext race, int level, Countdown clock, RaceClock raceClock, Transform craftModel)
    {
        var recorder = craftModel.gameObject.AddComponent<GhostRecorder>();
        recorder.countdown = clock;
        recorder.raceClock = raceClock;
        recorder.craft = craftModel;
        race.Result.ghost_Recorder = recorder;

        var runtime = race.Art.Scene.Runtime;
        if (!GhostSetting.Shown(runtime.Preferences) || runtime.DataDirectory is not { } folder)
            return;
        string path = GhostFile.PathFor(folder, level);
        if (GhostFile.Read(path, runtime.Log) is not { } run)
            return;
        if (run.Craft > CraftStyle.Player.Count || run.Rider > RiderStyle.Player.Count)
        {
            runtime.Log.Warning($"The ghost file '{path}' was left alone: it was ridden on craft {run.Craft} by rider {run.Rider}, which this game does not have.");
            return;
        }

        var ghost = Parts.Node(race.Art, Name, null);
        var model = RiddenCraft.Build(race.Art, ghost.Transform, run.Craft - 1, run.Rider - 1);
        CourseRivals.Rider(race, model, CraftStyle.Player[run.Craft - 1]);
        var replay = ghost.AddComponent<GhostReplay>();
        replay.countdown = clock;
        replay.run = run;
        replay.materials = SeeThrough(ghost);
    }

    /// <summary>Gives every part of the ghost a see-through copy of its material, one copy per material, and returns the copies.</summary>
    private static Material[] SeeThrough(GameObject ghost)
    {
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var material = renderer.Material!;
            if (!copies.TryGetValue(material, out var copy))
            {
                var c = material.Color;
                copy = new Material(material.Name + " ghost", material.Shader, new Color(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B, c.A * Tint.A))
                {
                    Emission = material.Emission,
                };
                copies[material] = copy;
            }
            renderer.Material = copy;
        }
        return [.. copies.Values];
    }
}
