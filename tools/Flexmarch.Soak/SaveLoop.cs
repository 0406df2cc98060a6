using System.Globalization;

namespace Flexmarch.Soak;

/// <summary>
/// The child of the kill-during-save test: opens the store in a folder, then saves ever higher values in a
/// loop, each save holding the same number three ways (an integer, a float and a text of growing length), and
/// prints "saved N" after each save has returned. Whoever kills it may expect the store to load a number at
/// least as high as the last one printed, with all three values agreeing.
/// </summary>
public static class SaveLoop
{
    public static int Run(string folder)
    {
        var store = new KeyValueStore(folder);
        var host = new HeadlessHost(store);
        foreach (var notice in store.LoadNotices) Console.WriteLine("notice " + notice);
        int n = store.GetInt("n");
        while (true)
        {
            n++;
            store.SetInt("n", n);
            store.SetFloat("f", n);
            store.SetString("s", Text(n));
            store.Save();
            if (host.Log.Entries.Count > 0) Console.WriteLine("log " + host.Log.Entries[^1].Message);
            Console.WriteLine("saved " + n.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The text saved with <paramref name="n"/>: its length varies, so a torn write would show.</summary>
    public static string Text(int n) => n.ToString(CultureInfo.InvariantCulture) + new string('x', n % 997);
}
