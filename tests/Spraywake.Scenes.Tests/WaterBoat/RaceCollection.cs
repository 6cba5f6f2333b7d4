namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>Races share the game's class-wide session state, so they run one at a time, apart from the other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaceCollection
{
    public const string Name = "Race";
}
