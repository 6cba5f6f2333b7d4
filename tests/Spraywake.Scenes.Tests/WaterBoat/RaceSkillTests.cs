using Spraywake.Engine.Input;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// No course rides itself: a rider who never steers, or holds one way, fails every level; and the
/// courses get harder: a rider who steers the racing line but sees it 0.3 s late, as a slower
/// player does, completes the first five levels and fails most of the last five.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class RaceSkillTests
{
    private const double Reaction = 0.3;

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

    public static TheoryData<int> FirstFive => new(Enumerable.Range(1, 5));

    [Theory]
    [MemberData(nameof(FirstFive))]
    public void A_rider_who_sees_the_line_late_completes_the_first_levels(int level)
    {
        var (complete, rings, worst) = RideLate(level);
        Assert.True(complete, $"Level {level} was failed by the late rider with {rings} rings, {worst:F1} m off the line at worst.");
    }

    [Fact]
    public void A_rider_who_sees_the_line_late_fails_most_of_the_last_levels()
    {
        int[] completed = [.. Enumerable.Range(16, 5).Where(level => RideLate(level).Complete)];
        Assert.True(completed.Length <= 2, $"The late rider completed levels {string.Join(", ", completed)}.");
    }

    private static (bool Complete, int Rings, float WorstMiss) RideLate(int level)
    {
        using var race = new Race(level);
        race.ToGo();
        float worst = race.FollowLate(Reaction);
        race.Host.RunSeconds(2);
        return (GameConstants.levelComplete, race.Controller.CheckPoint_Count, worst);
    }
}
