/*
 * Replaces the block between two marker comments in a README with a freshly built Markdown table
 * and keeps the text around it. The file is read and rewritten whole, and the markers survive, so
 * the next run can find them again.
 */
using System.Text;

namespace Spraywake.Bench.Table;

/// <summary>Writes the benchmark table into the bench README, between its two marker lines.</summary>
internal static class ReadmeTable
{
    public const string Start = "<!-- bench-table:start -->";
    public const string End = "<!-- bench-table:end -->";

    /// <exception cref="InvalidOperationException">The README lacks the markers.</exception>
    public static void Rewrite(string readmePath, IReadOnlyList<BenchRow> rows, string note)
    {
        string text = File.ReadAllText(readmePath);
        int start = text.IndexOf(Start, StringComparison.Ordinal);
        int end = text.IndexOf(End, StringComparison.Ordinal);
        // A missing end marker gives -1, which is less than any found start, so this also catches
        // it.
        if (start < 0 || end < start)
            throw new InvalidOperationException($"{readmePath} has no {Start} ... {End} lines to put the table between.");
        var table = new StringBuilder();
        table.Append(Start).Append('\n');
        table.Append(note).Append("\n\n");
        table.Append("| Figure | Measured | Goal | |\n|---|---|---|---|\n");
        foreach (var row in rows)
            table.Append($"| {row.Figure} | {row.Measured} | {row.Goal} | {row.MetText} |\n");
        // The table brings its own start marker, and text[end..] still begins with the end marker.
        File.WriteAllText(readmePath, text[..start] + table + text[end..]);
    }
}
