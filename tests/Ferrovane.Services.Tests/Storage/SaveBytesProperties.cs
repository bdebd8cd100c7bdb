using Ferrovane.Services.Storage;
using Ferrovane.TestSupport;
using Xunit.Abstractions;

namespace Ferrovane.Services.Tests.Storage;

/// <summary>
/// Property test of the save's first read: a real save with progress in it, damaged byte by byte, opened as
/// the game opens it. Whatever the bytes, a store comes up (from what could be read, or fresh with the
/// damage kept aside) or the opening is refused by a named fault; no other exception, no hang.
/// </summary>
public sealed class SaveBytesProperties(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_damaged_save_opens_or_is_refused_by_name_whatever_its_bytes()
    {
        var made = Directory.CreateDirectory(Path.Combine(folder.Path, "made")).FullName;
        using (var store = SqlitePreferences.Open(made))
        {
            store.SetInt("PrizeMoney", 1250);
            store.SetInt("Level01", 1);
            store.SetInt("train2Selected", 1);
        }
        var seed = File.ReadAllBytes(Path.Combine(made, "preferences.db"));
        var run = 0;
        output.WriteLine("the save at open: " + HostileJson.Check(HostileJson.Damaged(seed), bytes =>
        {
            var dir = Path.Combine(folder.Path, $"case{run++}");
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, "preferences.db"), bytes);
            try
            {
                using var store = SqlitePreferences.Open(dir);
                return store.Snapshot().Count >= 0;
            }
            catch (Exception e) when (e is ServiceStartException or StoreUnavailableException)
            {
                return e.Message.Contains("preferences.db", StringComparison.Ordinal);
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }, ok => ok));
    }
}
