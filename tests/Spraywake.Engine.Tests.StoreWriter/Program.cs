using System.Globalization;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

// Sets "key1" = 1, "key2" = 2, ... up to the count in the store at the given path, printing each
// index once its write has returned, so a test that kills this process knows what was committed.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int count))
{
    Console.Error.WriteLine("usage: StoreWriter STORE_PATH COUNT");
    return 2;
}

using var log = new Log(null, toConsole: false);
using var store = PreferenceStore.Open(args[0], log);
if (store.RecoveryNotice is not null)
{
    Console.Error.WriteLine(store.RecoveryNotice);
    return 1;
}
for (int i = 1; i <= count; i++)
{
    store.SetInt("key" + i.ToString(CultureInfo.InvariantCulture), i);
    Console.Out.WriteLine(i);
}
return 0;
