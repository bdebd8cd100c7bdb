using Ferrovane.Services.Bootstrap;
using Ferrovane.Services.Storage;
using Ferrovane.TestSupport;

namespace Ferrovane.StoreWriter;

/// <summary>
/// A second process for the preference-store tests:
///   write DIR START MAX  takes the folder lock, then stores "k{i}" = StoredValue(i) for i = START, START+1, ...
///                        (at most MAX writes) and prints "{i}." after each SetInt has returned;
///   outcomes DIR START MAX  records mission outcomes i = START, START+1, ... each as one batch (cash +100,
///                        "Done{i}" = 1, "Best{i}" = i) and prints "{i}." after each batch has returned;
///   read DIR KEY         prints the stored value of KEY;
///   lock DIR             tries the folder lock and prints "acquired" or the refusal (exit code 3);
///   session DIR KEY      starts the game's services on the folder as the game does, prints each start-up
///                        message, then "KEY=value" as the run reads it, and adds 1 to it.
/// </summary>
public static class Program
{
    public const int Refused = 3;

    public static int StoredValue(int i) => unchecked((i * 31) + 7);

    public static int Main(string[] args)
    {
        Console.Out.Flush();
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        return args switch
        {
            ["write", var dir, var start, var max] => Write(output, dir, int.Parse(start), int.Parse(max)),
            ["outcomes", var dir, var start, var max] => Outcomes(output, dir, int.Parse(start), int.Parse(max)),
            ["read", var dir, var key] => Read(output, dir, key),
            ["lock", var dir] => Lock(output, dir),
            ["session", var dir, var key] => Session(output, dir, key),
            _ => Usage(),
        };
    }

    private static int Write(StreamWriter output, string dir, int start, int max)
    {
        var held = InstanceLock.TryAcquire(dir);
        if (held.Lock == null)
        {
            output.WriteLine(held.Refusal);
            return Refused;
        }
        using var _ = held.Lock;
        using var store = SqlitePreferences.Open(dir);
        for (var i = start; i < start + max; i++)
        {
            store.SetInt("k" + i, StoredValue(i));
            output.WriteLine(i + ".");
        }
        return 0;
    }

    public const int OutcomeCash = 100;

    private static int Outcomes(StreamWriter output, string dir, int start, int max)
    {
        using var store = SqlitePreferences.Open(dir);
        for (var i = start; i < start + max; i++)
        {
            var mission = i;
            store.Batch(() =>
            {
                store.AddInt("PrizeMoney", OutcomeCash);
                store.SetInt("Done" + mission, 1);
                store.SetInt("Best" + mission, mission);
            });
            output.WriteLine(i + ".");
        }
        return 0;
    }

    private static int Read(StreamWriter output, string dir, string key)
    {
        using var store = SqlitePreferences.Open(dir);
        output.WriteLine(store.GetInt(key));
        return 0;
    }

    private static int Lock(StreamWriter output, string dir)
    {
        var held = InstanceLock.TryAcquire(dir);
        output.WriteLine(held.Acquired ? "acquired" : held.Refusal);
        held.Lock?.Dispose();
        return held.Acquired ? 0 : Refused;
    }

    private static int Session(StreamWriter output, string dir, string key)
    {
        var options = new BootstrapOptions { DataDir = dir, PushPollInterval = TimeSpan.Zero, InlineDispatch = true, StoreOpenAttempts = 1 };
        using var session = ServiceBootstrap.Create(options, new RecordingPlatform(), new ListLog());
        foreach (var message in session.StartupMessages)
        {
            output.WriteLine(message);
        }
        output.WriteLine($"{key}={session.Services.Prefs.GetInt(key)}");
        session.Services.Prefs.AddInt(key, 1);
        return 0;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: write DIR START MAX | read DIR KEY | lock DIR | session DIR KEY");
        return 2;
    }
}
