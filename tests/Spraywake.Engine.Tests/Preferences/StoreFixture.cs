using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Engine.Tests.Preferences;

/// <summary>A temporary data folder and a quiet log for opening preference stores.</summary>
internal sealed class StoreFixture : IDisposable
{
    private readonly List<PreferenceStore> _opened = [];

    public TempFolder Folder { get; } = new();

    public Log Log { get; } = new(null, toConsole: false);

    public string StorePath => Folder.File(RuntimeOptions.PreferencesFileName);

    public PreferenceStore OpenFile() => Keep(PreferenceStore.Open(StorePath, Log));

    /// <summary>"file" for a store in the data folder, "memory" for one in memory.</summary>
    public PreferenceStore Open(string kind) => kind == "file" ? OpenFile() : Keep(PreferenceStore.InMemory(Log));

    public void Dispose()
    {
        foreach (var store in _opened)
            store.Dispose();
        Log.Dispose();
        Folder.Dispose();
    }

    private PreferenceStore Keep(PreferenceStore store)
    {
        _opened.Add(store);
        return store;
    }
}
