using BenchmarkDotNet.Attributes;
using Ferrovane.Engine.UI;
using Ferrovane.Services.Storage;

namespace Ferrovane.Bench;

/// <summary>The real preference store (SQLite, WAL, full sync) in a temporary folder: a read, a write of the value already held, and a changed write, which commits before it returns.</summary>
[MemoryDiagnoser]
public class PreferenceBenchmarks
{
    private const string Key = "PrizeMoney";
    private string folder = "";
    private SqlitePreferences store = null!;
    private int next;

    [GlobalSetup]
    public void Open()
    {
        folder = Directory.CreateTempSubdirectory("ferrovane-prefs-bench-").FullName;
        store = SqlitePreferences.Open(folder);
        store.SetInt(Key, 1500);
    }

    [GlobalCleanup]
    public void Close()
    {
        store.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public int Read() => store.GetInt(Key);

    [Benchmark]
    public void UnchangedWrite() => store.SetInt(Key, 1500);

    /// <summary>Alternates between two values, so every call is a change that is committed.</summary>
    [Benchmark]
    public void ChangedWrite()
    {
        next = next == 1501 ? 1502 : 1501;
        store.SetInt("Level01", next);
    }
}
