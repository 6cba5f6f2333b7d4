namespace Spraywake.Engine.Social;

/// <summary>An achievement as the game-services platform lists it: identifier, display name and description.</summary>
public sealed record AchievementDefinition(string Id, string Name, string Description);
