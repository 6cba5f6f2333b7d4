namespace Spraywake.Engine.Scheduling;

/// <summary>Something a routine can yield to wait until it is done (another routine, a scene load).</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
