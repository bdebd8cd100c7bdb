using Ferrovane.Game.Content;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;
using Xunit.Abstractions;

namespace Ferrovane.Game.Tests.Content;

/// <summary>
/// Property tests of the content readers (the shipped environment files, pack files, trains.json): whatever
/// the bytes, a sound definition or faults that each name the file, never an exception, never a hang.
/// </summary>
public sealed class ContentBytesProperties(ITestOutputHelper output)
{
    private const string Name = "packs/fuzz.json";

    private static string Folder => ContentLibrary.Locate() ?? throw new InvalidOperationException("no content folder");

    private static bool Sound<T>(ContentResult<T> r) where T : class =>
        r.Ok || (r.Value == null && r.Faults.Count > 0 && r.Faults.All(f => f.StartsWith(Name + ":", StringComparison.Ordinal) && f.Length > Name.Length + 2));

    [Fact]
    public void An_environment_or_pack_file_reads_as_a_value_or_named_faults_whatever_its_bytes()
    {
        var seeds = EnvironmentScenes.All.Select(e => File.ReadAllBytes(Path.Combine(Folder, e.FileName))).ToArray();
        output.WriteLine("environment and pack files: " + HostileJson.Check(HostileJson.From(seeds), b => EnvironmentReader.Read(Name, b, null), Sound));
    }

    [Fact]
    public void A_trains_file_reads_as_a_value_or_named_faults_whatever_its_bytes()
    {
        var seed = File.ReadAllBytes(Path.Combine(Folder, TrainTable.FileName));
        output.WriteLine("trains.json: " + HostileJson.Check(HostileJson.From(seed), b => TrainsReader.Read(Name, b), Sound));
    }
}
