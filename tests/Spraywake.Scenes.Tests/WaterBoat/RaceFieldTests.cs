using Spraywake.Engine.Paths;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>What the HUD and the objective say of the field and the keys: the player's place among the rivals, how many there are, and each button's keys.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceFieldTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    [InlineData(20, 3)]
    public void The_place_counts_the_rivals_ahead_and_the_objective_says_how_many_race(int level, int rivals)
    {
        using var race = new Race(level);
        if (rivals > 0)
            Assert.Equal($"{rivals}", race.TextOf("RivalsFactValue"));
        else
            Assert.Throws<KeyNotFoundException>(() => race.Object("RivalsFact"));
        race.ToGo();

        var place = race.Object("PlaceChip");
        Assert.Equal(rivals > 0, place.ActiveInHierarchy);
        if (rivals == 0)
            return;
        var targets = Enumerable.Range(1, rivals).Select(i => race.Object($"Rival Target {i}").GetComponent<PathFollower>()!).ToArray();
        // Unsteered, the craft meets the first hazards some ten seconds in.
        foreach (double seconds in (double[])[0.5, 2, 3])
        {
            race.Host.RunSeconds(seconds);
            float craft = race.Boat.Distance - RaceCorridor.PaceLead;
            int ahead = targets.Count(target => target.Distance > craft);
            Assert.Equal($"{RacePosition.Ordinal(ahead + 1)} of {rivals + 1}", race.TextOf(RaceObjects.RacePlace));
        }
    }

    [Theory]
    [InlineData(RaceObjects.LeftButton, "\u2190/A")]
    [InlineData(RaceObjects.RightButton, "\u2192/D")]
    [InlineData(RaceObjects.JumpButton, "\u2191/W")]
    public void Each_riding_button_names_its_keys(string button, string keys)
    {
        using var race = new Race(1);
        Assert.Equal(keys, race.TextOf(button + "Keys"));
    }
}
