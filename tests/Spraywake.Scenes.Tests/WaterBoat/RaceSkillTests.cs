using Spraywake.Engine.Input;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>No course rides itself: a rider who never steers, or holds one way, fails every level.</summary>
[Collection(RaceCollection.Name)]
public sealed class RaceSkillTests
{
    public static TheoryData<int, Key?> Riders()
    {
        var riders = new TheoryData<int, Key?>();
        for (int level = 1; level <= LevelConstants.LevelCount; level++)
            foreach (var held in (Key?[])[null, Key.A, Key.D])
                riders.Add(level, held);
        return riders;
    }

    [Theory]
    [MemberData(nameof(Riders))]
    public void A_rider_who_never_steers_or_holds_one_way_fails_the_level(int level, Key? held)
    {
        using var race = new Race(level);
        race.ToGo();
        if (held is { } key)
            race.Host.Input.Hold(key);
        race.Host.RunUntil(() => GameConstants.isGameOver, 200 * 60, "the race to be decided");
        race.Host.RunSeconds(2);

        Assert.False(GameConstants.levelComplete,
            $"Level {level} was completed {(held is null ? "hands-off" : $"holding {held}")} with {race.Controller.CheckPoint_Count} rings.");
    }
}
