namespace Ferrovane.Game.Content;

/// <summary>
/// One mission pack file as it was read: its name, the first of the ten mission numbers it holds (0 for a file skipped unread), the
/// environment when it is sound, and its faults. A broken file keeps its numbers, so fixing it renumbers nothing.
/// </summary>
public sealed record PackFile(string Name, string Stem, int FirstMission, EnvironmentDef? Env, IReadOnlyList<string> Faults)
{
    /// <summary>A file named as a shipped one ("snow.json") stands in for that environment instead of adding missions.</summary>
    public bool Replaces => ContentLibrary.SceneOfFile(System.IO.Path.GetFileName(Name)) != null;
}
