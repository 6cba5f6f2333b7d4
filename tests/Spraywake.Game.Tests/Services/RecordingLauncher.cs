using Spraywake.Engine.Application;

namespace Spraywake.Game.Tests.Services;

/// <summary>Records the arguments of what would have been started instead of starting it.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    public List<string[]> Launches { get; } = [];

    public void Launch(string program, IReadOnlyList<string> arguments) => Launches.Add([.. arguments]);
}
