using System.Globalization;
using Dustbowl.Engine;

// Usage: Dustbowl.CrashProbe PROFILE KEY VALUE
// Opens the profile, sets KEY to VALUE next to several megabytes of filler (more than SQLite's page
// cache, so uncommitted pages reach the disk), runs the store's own flush path and stops inside the
// open transaction: prints "ready" and waits to be killed.
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
{
    Console.Error.WriteLine("usage: Dustbowl.CrashProbe PROFILE KEY VALUE");
    return 2;
}

var store = new SqlitePreferenceStore(args[0]);
if (!store.IsPersistent)
{
    Console.Error.WriteLine("the profile did not open");
    return 1;
}

store.SetInt(args[1], value);
string filler = new('x', 32 * 1024);
for (int i = 0; i < 256; i++) store.SetString("filler." + i.ToString(CultureInfo.InvariantCulture), filler);

store.WriteChanges(() =>
{
    Console.Out.WriteLine("ready");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
});
Console.Error.WriteLine("the write finished without waiting to be killed");
return 1;
