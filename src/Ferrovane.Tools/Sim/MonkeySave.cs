using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Tools.Sim;

/// <summary>
/// The saves a monkey run starts from, written before its first frame: a fresh install; a player far
/// along (every mission open, every train owned, cash at its maximum, so purchases and prizes meet the
/// limit); and a first drive broken off half-way through the tutorial.
/// </summary>
public static class MonkeySave
{
    public const string Fresh = "fresh";
    public const string Seeded = "seeded";
    public const string TutorialHalf = "tutorial-half";

    public static readonly IReadOnlyList<string> Names = [Fresh, Seeded, TutorialHalf];

    public static void Apply(string name, IPreferences prefs)
    {
        switch (name)
        {
            case Fresh:
                break;
            case Seeded:
                prefs.Batch(() => SeedFarAlong(prefs));
                break;
            case TutorialHalf:
                prefs.Batch(() =>
                {
                    prefs.SetInt(PrefKeys.EngineStart, 2);
                    prefs.SetInt(PrefKeys.EngineOffok, 3);
                    prefs.SetInt(PrefKeys.PrizeMoney, 300);
                });
                break;
            default:
                throw new ArgumentException($"--save: \"{name}\" is not one of {string.Join(", ", Names)}", nameof(name));
        }
    }

    private static void SeedFarAlong(IPreferences prefs)
    {
        // Mission n opens when mission n-1 is complete; "Level40" opens nothing, so it stays to be earned.
        for (var n = 1; n < MissionTable.Count; n++)
        {
            prefs.SetInt(PrefKeys.Level(n), 1);
        }
        foreach (var train in TrainTable.All)
        {
            if (train.OwnershipKey != null)
            {
                prefs.SetInt(train.OwnershipKey, 1);
            }
        }
        prefs.SetInt(PrefKeys.PrizeMoney, int.MaxValue);
    }
}
