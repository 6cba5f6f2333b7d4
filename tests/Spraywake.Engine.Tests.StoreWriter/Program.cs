using System.Globalization;
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.SceneGraph;

// A small headless game for the tests that kill it or take its data folder away. It opens a runtime
// on the folder, prints "notice: ..." when the store had a problem and "start N" with the progress
// the store held, then plays frames: each sets "keyN" = N and then "progress" = N, one more than
// before, and prints N once both writes have returned, so a test knows what was committed.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int frames))
{
    Console.Error.WriteLine("usage: StoreWriter DATA_FOLDER FRAMES");
    return 2;
}

using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = args[0], LogToConsole = false, RethrowComponentErrors = true });
var preferences = host.Runtime.Preferences;
if (preferences.RecoveryNotice is { } notice)
    Console.Out.WriteLine("notice: " + notice);
Console.Out.WriteLine("start " + preferences.GetInt(ProgressWriter.ProgressKey).ToString(CultureInfo.InvariantCulture));
host.Runtime.Scenes.Register("Play", scene => scene.CreateGameObject("Writer").AddComponent<ProgressWriter>());
host.LoadScene("Play");
host.RunFrames(frames - 1);
return 0;

/// <summary>Writes one step of progress a frame, the way the game saves as it goes.</summary>
internal sealed class ProgressWriter : Component
{
    public const string ProgressKey = "progress";

    protected override void Update()
    {
        var preferences = Runtime.Preferences;
        int next = preferences.GetInt(ProgressKey) + 1;
        string text = next.ToString(CultureInfo.InvariantCulture);
        preferences.SetInt("key" + text, next);
        preferences.SetInt(ProgressKey, next);
        Console.Out.WriteLine(text);
    }
}
