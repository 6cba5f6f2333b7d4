namespace Spraywake.Engine.Tests;

/// <summary>Measures steady-state allocation of a piece of work on this thread.</summary>
internal static class Allocation
{
    /// <summary>
    /// The fewest bytes any of several runs of <paramref name="work"/> allocated. A one-off runtime
    /// allocation (tiering, a lazily built cache) can land in one run; a per-run allocation shows in all.
    /// </summary>
    public static long LeastBytes(Action work, int runs = 5)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
