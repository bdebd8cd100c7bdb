/*
 * Maps the words written in data files to the enum values, flags and numbers the game works with.
 * The readers pass these tables to JsonFields.Choice, which looks a word up and, on a miss, lists
 * the table's keys in the fault, so a word added here is accepted and advertised at once. Lookup
 * is case-sensitive: "left" is a side, "Left" is a fault.
 */
using Ferrovane.Engine.Audio;

namespace Ferrovane.Game.Content;

/// <summary>The words the data files use for sides, styles and choices.</summary>
internal static class ContentWords
{
    public static readonly IReadOnlyDictionary<string, TrackSide> Sides = new Dictionary<string, TrackSide>
    {
        ["left"] = TrackSide.Left,
        ["right"] = TrackSide.Right,
    };

    /// <summary>
    /// Junctions take these capitalised plurals instead of the words in Sides, so "right" on a
    /// junction is refused.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TrackSide> TurnZones = new Dictionary<string, TrackSide>
    {
        ["Rights"] = TrackSide.Right,
        ["Lefts"] = TrackSide.Left,
    };

    public static readonly IReadOnlyDictionary<string, bool> Takes = new Dictionary<string, bool>
    {
        ["branch"] = true,
        ["main"] = false,
    };

    public static readonly IReadOnlyDictionary<string, WrongWay> Wrongs = new Dictionary<string, WrongWay>
    {
        ["barrier"] = WrongWay.Barrier,
        ["buffer"] = WrongWay.Buffer,
    };

    public static readonly IReadOnlyDictionary<string, SceneryStyle> Styles = new Dictionary<string, SceneryStyle>
    {
        ["snow"] = SceneryStyle.Snow,
        ["desert"] = SceneryStyle.Desert,
        ["green"] = SceneryStyle.Green,
        ["city"] = SceneryStyle.City,
    };

    public static readonly IReadOnlyDictionary<string, CameraParticles> Particles = new Dictionary<string, CameraParticles>
    {
        ["none"] = CameraParticles.None,
        ["snow"] = CameraParticles.Snow,
        ["dust"] = CameraParticles.Dust,
        ["rain"] = CameraParticles.Rain,
    };

    /// <summary>
    /// EnvironmentReader tests a clip name against the keys alone and keeps the name, not the
    /// number.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Music = new Dictionary<string, int>
    {
        ["music_snow"] = 4,
        ["music_desert"] = 5,
        ["music_green"] = 6,
        ["music_city"] = 7,
    };

    public static readonly IReadOnlyDictionary<string, MusicVoice> Voices = new Dictionary<string, MusicVoice>
    {
        ["soft"] = MusicVoice.Soft,
        ["bell"] = MusicVoice.Bell,
        ["pluck"] = MusicVoice.Pluck,
        ["square"] = MusicVoice.Square,
    };
}
