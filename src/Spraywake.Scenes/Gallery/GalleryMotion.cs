using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// Sets the gallery's models moving as they move in the game: coins spin, sparkles turn, pickups
/// hover, the day checkpoint is passed again and again, the showcase turns its craft round, boats
/// and buoys ride the waves and the craft throw spray. Models are known by their gallery names.
/// </summary>
internal static class GalleryMotion
{
    /// <summary>Pale foam turning to clear sea blue.</summary>
    public static readonly ColorGradient SprayColors = new(Color.FromHex("#FFFFFF"), Color.FromHex("#BFF4FF"), 0.5f, Color.FromHex("#7FDDEB").WithAlpha(0f));

    private static readonly string[] Floating = ["Ridden", "Craft", "Rival craft", "Pace boat", "Buoy", "Night buoy", "Barrel"];

    public static void Animate(ArtCache art, GameObject model)
    {
        string name = model.Name;
        if (name is "Coin" or "Night coin")
            Spin(model, Vector3.UnitY, 150f);
        else if (name == "Sparkle")
            Spin(model, Vector3.UnitZ, 90f);
        else if (name is "Speed up" or "Reverse control")
            Hover(model, spins: name == "Reverse control");
        else if (name == "Showcase stand")
            Showcase(art, model);
        else if (name == "Checkpoint")
            model.AddComponent<PassingShow>();

        if (Floating.Any(kind => name.StartsWith(kind, StringComparison.Ordinal)))
        {
            var rider = model.AddComponent<WaveRider>();
            rider.Reach = 0.8f;
        }
        if (name.StartsWith("Ridden craft", StringComparison.Ordinal) || name == "Pace boat")
            Spray(model);
    }

    private static void Spin(GameObject part, Vector3 axis, float degreesPerSecond)
    {
        var spin = part.AddComponent<ContinuousRotation>();
        spin.Axis = axis;
        spin.DegreesPerSecond = degreesPerSecond;
    }

    private static void Hover(GameObject pickup, bool spins)
    {
        var symbol = pickup.Transform.Find(PickupModels.SymbolPart)!.gameObject;
        var hover = symbol.AddComponent<Hover>();
        hover.Height = 0.2f;
        hover.PeriodSeconds = 1.6f;
        if (spins)
            // The arrows chase each other round their circle.
            Spin(symbol, Vector3.UnitZ, -120f);
    }

    /// <summary>The turntable carries the first craft round, as the menu shows it (without a rider, whose parts cost a draw each).</summary>
    private static void Showcase(ArtCache art, GameObject stand)
    {
        var turntable = stand.Transform.Find(HarbourModels.TurntablePart)!;
        CraftModels.Build(art, turntable.Find(HarbourModels.MountAnchor), 0);
        Spin(turntable.gameObject, Vector3.UnitY, 30f);
    }

    /// <summary>A fan of spray thrown up and back from the stern, as if the boat were under way.</summary>
    private static void Spray(GameObject boat)
    {
        var (min, max) = ModelBounds.Of(boat);
        var stern = boat.Scene.CreateGameObject("Spray", boat.Transform);
        stern.Transform.LocalPosition = new Vector3((min.X + max.X) / 2 - boat.Transform.Position.X, 0.15f, min.Z - boat.Transform.Position.Z + 0.2f);
        // Forward (+Z) turned back and tipped up.
        stern.Transform.LocalEulerAngles = new Vector3(-50, 180, 0);
        var spray = stern.AddComponent<ParticleSystem>();
        spray.MaxParticles = 90;
        spray.EmissionRate = 60;
        spray.Lifetime = 0.9f;
        spray.StartSpeed = 4.5f;
        spray.SpreadAngle = 22;
        spray.GravityModifier = 1;
        spray.StartSize = 0.28f;
        spray.EndSizeScale = 2.2f;
        spray.ColorOverLife = SprayColors;
        spray.SimulationSpace = ParticleSpace.World;
    }
}
