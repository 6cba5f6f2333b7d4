using Spraywake.Engine.Physics;
using Spraywake.Game.Results;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>Buoys, drums and moored boats bob on the waves, while what the craft crashes into stays where they float.</summary>
[Collection(RaceCollection.Name)]
public sealed class FloatingHazardTests
{
    [Theory]
    [InlineData(7, "a buoy")]
    [InlineData(7, "a barrel")]
    [InlineData(14, "a barrier boat")]
    public void The_model_rides_the_waves_over_a_collider_that_never_moves(int level, string what)
    {
        using var race = new Race(level);
        var post = race.Runtime.Scenes.FindObjectsOfType<CrashCause>().First(c => c.what == what).gameObject;
        Assert.NotNull(post.GetComponent<Collider>());
        var model = post.GetComponentsInChildren<WaveRider>().Single().transform;
        var place = post.Transform.Position;

        var heights = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            race.Host.Frame();
            heights.Add(model.Position.Y);
            Assert.Equal(place, post.Transform.Position);
            // Upright over the post: the crash comes where the hazard is seen.
            Assert.True(MathF.Abs(model.Position.X - place.X) < 1e-3f && MathF.Abs(model.Position.Z - place.Z) < 1e-3f, $"{model.Position} over {place}");
        }

        Assert.True(heights.Max() - heights.Min() > 0.05f, $"The {what} does not bob: {heights.Min():F2} to {heights.Max():F2}.");
    }
}
