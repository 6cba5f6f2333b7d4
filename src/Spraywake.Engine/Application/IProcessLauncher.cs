namespace Spraywake.Engine.Application;

/// <summary>Starts a program with an exact argument list; no shell ever parses it.</summary>
public interface IProcessLauncher
{
    void Launch(string program, IReadOnlyList<string> arguments);
}
