namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>Tests that measure the process's heap run after all others, one at a time, so no other test's objects count.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "Alone";
}
