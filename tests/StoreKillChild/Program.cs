using Grainhop.Engine.Storage;
using System.Globalization;
// Saves in a tight loop until it is killed. Every save writes a counter and keys derived from it, so the
// reader can tell a whole save from a torn one; the counter is printed only after its save returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreKillChild <settings folder>");
    return 2;
}

using var store = new SqliteSettingsStore(args[0], warn: message => Console.Error.WriteLine(message));
int counter = store.GetInt("counter");
while (true)
{
    counter++;
    if (counter % 50 == 0) store.DeleteAll();
    store.SetInt("counter", counter);
    store.SetString("counterText", counter.ToString(CultureInfo.InvariantCulture));
    store.SetFloat("counterHalf", counter * 0.5f);
    store.SetString("padding", new string('x', counter % 700));
    if (counter % 3 == 0) store.DeleteKey("notMultipleOf3");
    else store.SetInt("notMultipleOf3", counter);
    store.Save();
    if (!store.HasPendingChanges) Console.Out.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
