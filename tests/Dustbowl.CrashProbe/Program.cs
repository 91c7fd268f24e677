using System.Globalization;
using Dustbowl.Engine;

// Usage: Dustbowl.CrashProbe PROFILE KEY VALUE
// Opens the profile, sets KEY to VALUE next to several megabytes of filler (more than SQLite's page
// cache, so uncommitted pages reach the disk), runs the store's own flush path and stops inside the
// open transaction: prints "ready" and waits to be killed.
//
// Usage: Dustbowl.CrashProbe hold PROFILE
// Opens the profile as a game would, prints its access ("Writable", "ReadOnlyCopy", ...), then "ready",
// and holds it until killed.
if (args.Length == 2 && args[0] == "hold")
{
    var holder = new SqlitePreferenceStore(args[1]);
    Console.Out.WriteLine(holder.Status.Access.ToString());
    Console.Out.WriteLine("ready");
    Console.Out.Flush();
    Thread.Sleep(Timeout.Infinite);
    return 1;
}

if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
{
    Console.Error.WriteLine("usage: Dustbowl.CrashProbe PROFILE KEY VALUE | Dustbowl.CrashProbe hold PROFILE");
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
