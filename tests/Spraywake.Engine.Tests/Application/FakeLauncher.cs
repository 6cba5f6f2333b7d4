using Spraywake.Engine.Application;

namespace Spraywake.Engine.Tests.Application;

/// <summary>Records what would have been started; can fail the way a missing opener does.</summary>
internal sealed class FakeLauncher : IProcessLauncher
{
    public List<(string Program, string[] Arguments)> Launches { get; } = [];

    public Exception? Failure { get; init; }

    public void Launch(string program, IReadOnlyList<string> arguments)
    {
        if (Failure is not null)
            throw Failure;
        Launches.Add((program, [.. arguments]));
    }
}
