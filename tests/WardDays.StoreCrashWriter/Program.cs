using System.Globalization;
using WardDays.Platform.Persistence;

namespace WardDays.StoreCrashWriter;

/// <summary>
/// Saves state after state into a store until it is killed, for the test that kills it mid-save: in state N every
/// key holds N. It prints N after each save of state N has returned, and "ready" after the first.
/// Arguments: the data folder and the number of keys.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var keyCount) || keyCount < 1)
        {
            Console.Error.WriteLine("usage: WardDays.StoreCrashWriter <data folder> <number of keys>");
            return 2;
        }
        var store = new FileKeyValueStore(args[0]);
        var keys = new string[keyCount];
        for (var i = 0; i < keyCount; i++) keys[i] = KeyName(i);
        var state = store.GetInt(keys[0]);
        // The first save runs cold (the runtime compiles as it goes); the test's kills should mostly land in the
        // steady rhythm of saves, as they would in a game that has been running a while.
        SaveNext(store, keys, ref state);
        Console.WriteLine("ready");
        while (true) SaveNext(store, keys, ref state);
    }

    private static void SaveNext(FileKeyValueStore store, string[] keys, ref int state)
    {
        state++;
        foreach (var key in keys) store.SetInt(key, state);
        store.Save();
        Console.WriteLine(state.ToString(CultureInfo.InvariantCulture));
    }

    public static string KeyName(int index) => "ward.bed." + index.ToString("D5", CultureInfo.InvariantCulture);
}
