using Ferrovane.Engine.Audio;
using Ferrovane.Game.Content;

namespace Ferrovane.Game.State;

/// <summary>
/// The pack missions installed for this run of the app (they live as long as it does), and the one chosen
/// to play, which is a selection like the slot flags and goes back to none with the launch state.
/// </summary>
public static class PackMissions
{
    private static IReadOnlyList<PackFile> files = Array.Empty<PackFile>();
    private static readonly SortedDictionary<int, PackMission> Missions = new();

    public static IReadOnlyList<PackFile> Files => files;

    public static IEnumerable<PackMission> All => Missions.Values;

    /// <summary>The highest mission number there is, built-in or pack.</summary>
    public static int LastNumber => Missions.Count == 0 ? MissionTable.Count : Missions.Keys.Max();

    /// <summary>The pack mission being played, or null for a built-in one.</summary>
    public static PackMission? Playing { get; private set; }

    public static void Install(IReadOnlyList<PackFile> packs)
    {
        foreach (var replaced in files.Where(p => p.Replaces && p.Env != null))
        {
            ContentLibrary.Default?.Restore(replaced.Env!.SceneIndex);
        }
        files = packs;
        Missions.Clear();
        Playing = null;
        foreach (var replacing in packs.Where(p => p.Replaces && p.Env != null))
        {
            ContentLibrary.Default?.Replace(replacing.Env!);
        }
        foreach (var file in packs.Where(p => !p.Replaces && p.Env != null))
        {
            string? previous = null;
            foreach (var route in file.Env!.Missions.OrderBy(m => m.Group))
            {
                var mission = PackMission.Of(file, file.Env, route.Group, previous);
                Missions[mission.Info.Number] = mission;
                previous = mission.Info.CompletionKey;
            }
        }
    }

    /// <summary>The music loops the installed pack files write out, each under the name its environment plays it by.</summary>
    public static IReadOnlyList<(string Name, MusicScore Score)> WrittenMusic() =>
        files.Where(f => f.Env?.Score != null).Select(f => (f.Env!.Music, f.Env.Score!)).ToList();

    public static PackMission? Get(int number) => Missions.GetValueOrDefault(number);

    /// <summary>The mission that follows one in its pack (the one it opens), or null at the pack's end.</summary>
    public static PackMission? After(PackMission mission)
    {
        foreach (var m in Missions.Values)
        {
            if (m.PreviousKey == mission.Info.CompletionKey)
            {
                return m;
            }
        }
        return null;
    }

    /// <summary>
    /// The pack file that did not load and holds this mission number (a broken file keeps its numbers), or null.
    /// A file skipped unread (past the bounds, or a second of a name) holds no numbers.
    /// </summary>
    public static PackFile? BrokenFileOf(int number) =>
        files.FirstOrDefault(f => f.Env == null && !f.Replaces && f.FirstMission >= PackLoader.FirstNumber
            && number >= f.FirstMission && number < f.FirstMission + MissionReader.Groups);

    /// <summary>Chooses the pack mission to play next; null when a built-in mission is chosen.</summary>
    public static void Select(int? number) => Playing = number is int n ? Get(n) : null;
}
