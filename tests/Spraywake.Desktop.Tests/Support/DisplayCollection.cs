namespace Spraywake.Desktop.Tests.Support;

/// <summary>Tests that open the real window share one display and one sound server, one test at a time.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>, ICollectionFixture<VirtualSoundServer>
{
    public const string Name = "Display";
}
