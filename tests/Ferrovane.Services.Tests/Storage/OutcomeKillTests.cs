using Ferrovane.Services.Storage;
using Xunit.Abstractions;

namespace Ferrovane.Services.Tests.Storage;

/// <summary>
/// A child process records mission outcomes (cash, completion, record) one batch each and is killed with
/// SIGKILL at a seeded random moment. Afterwards every outcome is on disk whole or not at all, and every
/// outcome it confirmed is there.
/// </summary>
public sealed class OutcomeKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Trials = 25;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_kill_between_the_writes_of_an_outcome_never_leaves_half_of_it()
    {
        var random = new Random(20261224);
        var next = 0;
        var confirmed = 0;
        for (var trial = 0; trial < Trials; trial++)
        {
            var printed = RunAndKill(next, random);
            confirmed += printed.Count;
            var recorded = CheckWhole(next + printed.Count + 2);
            Assert.True(recorded >= next + printed.Count, $"trial {trial}: {recorded} outcomes on disk, {next + printed.Count} confirmed");
            next = recorded;
        }
        output.WriteLine($"{Trials} kills, {confirmed} outcomes confirmed, {next} on disk, none half-written");
        Assert.True(confirmed > Trials, "the child must have confirmed outcomes in most trials");
    }

    private List<int> RunAndKill(int start, Random random)
    {
        var printed = new List<int>();
        var waitFor = random.Next(1, 60);
        var spin = random.Next(0, 400_000);
        using var child = StoreWriterProcess.Start("outcomes", folder.Path, start.ToString(), "1000000");
        try
        {
            while (printed.Count < waitFor && child.StandardOutput.ReadLine() is { } line)
            {
                if (line.EndsWith('.') && int.TryParse(line[..^1], out var i))
                {
                    printed.Add(i);
                }
            }
            Thread.SpinWait(spin);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        return printed;
    }

    // Outcomes are recorded in order, so the disk must hold 0..n-1 whole, nothing of n onwards, and n * cash.
    private int CheckWhole(int beyond)
    {
        using var store = SqlitePreferences.Open(folder.Path);
        var snapshot = store.Snapshot();
        var done = 0;
        while (store.GetInt("Done" + done) == 1)
        {
            Assert.Equal(done, store.GetInt("Best" + done));
            done++;
        }
        for (var i = done; i <= beyond + 1000; i++)
        {
            Assert.False(snapshot.ContainsKey("Done" + i) || snapshot.ContainsKey("Best" + i), $"outcome {i} is half there");
        }
        Assert.Equal(done * Ferrovane.StoreWriter.Program.OutcomeCash, store.GetInt("PrizeMoney"));
        return done;
    }
}
