using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Storage;

namespace SchoolDay.SaveProbe;

/// <summary>
/// Saves progress in a tight loop until it is killed ("save DIR"), or checks that what a kill left
/// behind is one whole snapshot ("check DIR"): every save writes the same counter under three keys,
/// so a torn or mixed file shows as keys that disagree. .ci/kill-probe drives it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.EchoToConsole = false;
        return args is ["save", var dir] ? Save(dir)
            : args is ["check", var folder] ? Check(folder)
            : Usage();
    }

    static int Save(string dir)
    {
        var store = new KeyValueStore(Path.Combine(dir, DataFolder.StoreFileName));
        for (var i = store.GetInt("Count") + 1; ; i++)
        {
            store.SetInt("Count", i);
            store.SetInt("Echo", i);
            store.SetString("Text", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Flush();
        }
    }

    static int Check(string dir)
    {
        var path = Path.Combine(dir, DataFolder.StoreFileName);
        if (!File.Exists(path))
        {
            // killed before the first save finished: nothing was promised yet
            return 0;
        }

        var store = new KeyValueStore(path);
        var count = store.GetInt("Count");
        var whole = store.SetAsidePath == null
            && store.GetInt("Echo") == count
            && store.GetString("Text") == count.ToString(System.Globalization.CultureInfo.InvariantCulture);
#pragma warning disable RS0030 // the probe's verdict is for the script that runs it
        Console.WriteLine(whole ? $"whole snapshot {count}" : $"BROKEN snapshot: {File.ReadAllText(store.SetAsidePath ?? path)}");
#pragma warning restore RS0030
        return whole ? 0 : 1;
    }

    static int Usage()
    {
#pragma warning disable RS0030
        Console.Error.WriteLine("usage: SchoolDay.SaveProbe save DIR | check DIR");
#pragma warning restore RS0030
        return 2;
    }
}
