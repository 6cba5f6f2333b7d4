namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>What the game must make of a data folder: use it, start afresh beside a damaged file, read a file it may not write, or keep nothing.</summary>
internal enum StoreOutcome
{
    Used,
    MovedAside,
    ReadOnly,
    InMemory,
}
