using Ferrovane.Services.Storage;

namespace Ferrovane.Services.Tests;

/// <summary>A player's progress written into a data folder through the real store, and the check that it is all still there.</summary>
public static class PlayerSave
{
    public static readonly IReadOnlyDictionary<string, int> Progress = new Dictionary<string, int>
    {
        ["PrizeMoney"] = 12345,
        ["Level01"] = 1,
        ["Level02"] = 1,
        ["Level11"] = 1,
        ["Train02"] = 1,
        ["TutorialStep"] = 3,
    };

    public static void WriteTo(string dataDir)
    {
        using var store = SqlitePreferences.Open(dataDir);
        foreach (var (key, value) in Progress)
        {
            store.SetInt(key, value);
        }
    }

    /// <summary>Opens the folder's store afresh and asserts every value of the progress (plus the extra ones) reads back.</summary>
    public static void AssertIn(string dataDir, IReadOnlyDictionary<string, int>? extra = null)
    {
        using var store = SqlitePreferences.Open(dataDir);
        Assert.Null(store.RecoveryMessage);
        var expected = new Dictionary<string, int>(Progress);
        foreach (var (key, value) in extra ?? new Dictionary<string, int>())
        {
            expected[key] = value;
        }
        foreach (var (key, value) in expected)
        {
            Assert.True(store.GetInt(key) == value, $"{key} reads {store.GetInt(key)}, not {value}");
        }
    }
}
