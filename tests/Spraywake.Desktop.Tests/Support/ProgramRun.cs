namespace Spraywake.Desktop.Tests.Support;

/// <summary>How a run of the program ended and what it printed.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Error}";
}
