using Spraywake.Package;
using Spraywake.Scenes.Art.Icons;

// Writes the game's icon beside a published build, drawn by the game's own icon code: a PNG for
// every package, an ICO for Windows, and a desktop entry for Linux.
if (args is not [var folder, var runtime])
{
    Console.Error.WriteLine("Usage: Spraywake.Package PUBLISH_FOLDER RUNTIME_IDENTIFIER (such as linux-x64)");
    return 2;
}
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"There is no published build at '{folder}'.");
    return 1;
}

var written = PackageFiles.Write(folder, runtime);
Console.WriteLine($"Wrote {string.Join(", ", written.Select(Path.GetFileName))} to {Path.GetFullPath(folder)}.");
return 0;
