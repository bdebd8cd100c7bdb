using System.Diagnostics;
using Ferrovane.Services.Storage;
using Ferrovane.Services.Tests;
using Xunit.Abstractions;

namespace Ferrovane.Services.Tests.Storage;

/// <summary>
/// A child process writes increasing keys and prints each one after SetInt has returned; it is killed
/// with SIGKILL at a seeded random moment. Every printed write must be in the store afterwards.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper output) : IDisposable
{
    private const int Trials = 60;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_write_confirmed_before_a_kill_is_in_the_store()
    {
        var random = new Random(20261223);
        var confirmed = new List<int>();
        var next = 0;
        var losses = 0;
        var clock = Stopwatch.StartNew();

        for (var trial = 0; trial < Trials; trial++)
        {
            var printed = RunAndKill(next, random);
            confirmed.AddRange(printed);
            next = printed.Count > 0 ? printed[^1] + 1 : next;
            losses += CountMissing(confirmed);
        }

        output.WriteLine($"{Trials} trials, {confirmed.Count} confirmed writes, {losses} lost, {clock.Elapsed.TotalSeconds:F1} s");
        Assert.True(confirmed.Count > Trials, "the child must have confirmed writes in most trials");
        Assert.Equal(0, losses);
    }

    /// <summary>Starts the writer, waits for a random number of confirmations plus a random spin, kills it, returns all it confirmed.</summary>
    private List<int> RunAndKill(int start, Random random)
    {
        var printed = new List<int>();
        var waitFor = random.Next(1, 150);
        var spin = random.Next(0, 400_000);
        using var child = StoreWriterProcess.Start("write", folder.Path, start.ToString(), "1000000");
        try
        {
            while (printed.Count < waitFor && child.StandardOutput.ReadLine() is { } line)
            {
                Collect(line, printed);
            }
            Thread.SpinWait(spin);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
        {
            Collect(line, printed);
        }
        return printed;
    }

    private static void Collect(string line, List<int> printed)
    {
        // Only complete lines count: "123." is printed after SetInt("k123") returned.
        if (line.EndsWith('.') && int.TryParse(line[..^1], out var i))
        {
            printed.Add(i);
        }
    }

    private int CountMissing(List<int> confirmed)
    {
        using var store = SqlitePreferences.Open(folder.Path);
        Assert.Null(store.RecoveryMessage);
        return confirmed.Count(i => store.GetInt("k" + i) != Ferrovane.StoreWriter.Program.StoredValue(i));
    }
}
