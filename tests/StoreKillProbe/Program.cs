using System.Globalization;
using Engine.Storage;
using StoreKillProbe;

// Writes preferences in an endless loop and prints "ack N" once the writes of step N have returned.
// The kill test reads the acks, kills this process and checks that every acknowledged value is on disk.
// Step N writes "k{N}" (an int, a float or a string, by turn) and then moves "last" to N.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreKillProbe DATA_FOLDER");
    return 2;
}

using var store = SqlitePreferenceStore.Open(args[0], (level, line) => Console.Error.WriteLine($"{level}: {line}"));
if (store is not SqlitePreferenceStore)
{
    Console.Error.WriteLine("the store fell back to memory");
    return 1;
}

var stdout = Console.Out;
for (var n = 0; ; n++)
{
    var key = "k" + n.ToString(CultureInfo.InvariantCulture);
    switch (n % 3)
    {
        case 0: store.SetInt(key, ProbeValues.Int(n)); break;
        case 1: store.SetFloat(key, ProbeValues.Float(n)); break;
        default: store.SetString(key, ProbeValues.Text(n)); break;
    }
    store.SetInt("last", n);
    stdout.WriteLine("ack " + n.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
}
