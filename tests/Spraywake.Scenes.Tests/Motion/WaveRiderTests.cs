using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Motion;
using Spraywake.Scenes.Tests.Art;

namespace Spraywake.Scenes.Tests.Motion;

public sealed class WaveRiderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_on_a_moving_boat_sits_on_the_water_where_the_boat_ended_up_and_tips_only_if_asked(bool tilts)
    {
        using var stage = new ArtStage();
        var water = stage.Scene.Environment.Water = new WaterSurface();
        var boat = stage.Scene.CreateGameObject("Boat");
        boat.Transform.Position = new Vector3(3f, 5f, -2f);
        var model = stage.Scene.CreateGameObject("Model", boat.Transform);
        var rider = model.AddComponent<WaveRider>();
        rider.Lift = 0.2f;
        rider.Tilts = tilts;
        // The boat moves after the rider is set up, so only following last keeps the rider on the boat's water.
        boat.AddComponent<Drift>();

        bool tipped = false;
        for (int frame = 0; frame < 30; frame++)
        {
            stage.Host.Frame();
            var at = model.Transform.Position;
            Assert.Equal(boat.Transform.Position.X, at.X, 4);
            Assert.Equal(boat.Transform.Position.Z, at.Z, 4);
            Assert.Equal(water.HeightAt(at.X, at.Z, stage.Host.Runtime.Time.Elapsed) + 0.2f, at.Y, 4);
            tipped |= Vector3.Dot(Vector3.Transform(Vector3.UnitY, model.Transform.Rotation), Vector3.UnitY) < 0.9999f;
        }
        Assert.Equal(tilts, tipped);
    }

    /// <summary>Carries its object along in Update, as a path follower or a navigation agent does.</summary>
    private sealed class Drift : Component
    {
        protected override void Update() => transform.Position += new Vector3(0.4f, 0f, 0.25f);
    }
}
