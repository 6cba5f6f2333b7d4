namespace Spraywake.Bench.Table;

/// <summary>One line of the benchmark table: what was measured, the figure, its goal, and whether it met it (null: no goal).</summary>
internal sealed record BenchRow(string Figure, string Measured, string Goal, bool? Met)
{
    public string MetText => Met switch { true => "met", false => "not met", null => "—" };
}
