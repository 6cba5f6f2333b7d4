namespace Spraywake.Desktop.Tests.Support;

/// <summary>Tests that open the real window share one display.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Display";
}
