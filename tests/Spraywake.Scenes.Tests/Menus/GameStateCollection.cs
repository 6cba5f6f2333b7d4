namespace Spraywake.Scenes.Tests.Menus;

/// <summary>The game's components keep class-wide state (the session, the attached runtime), so tests that run the game's scenes run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
