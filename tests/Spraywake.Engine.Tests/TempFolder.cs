namespace Spraywake.Engine.Tests;

/// <summary>A fresh folder of its own for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("spraywake-tests-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
