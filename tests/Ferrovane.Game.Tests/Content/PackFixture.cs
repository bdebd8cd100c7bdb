using System.Text.Json.Nodes;
using Ferrovane.Game.Content;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Tests.Content;

/// <summary>A folder of pack files made from the test environment, installed for one test and removed after it.</summary>
internal sealed class PackFixture : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ferrovane-packs-");

    public string Folder => folder.FullName;

    /// <summary>Writes a sound pack file holding <paramref name="scene"/>.</summary>
    public string Add(string name, int scene, Action<JsonObject>? bend = null)
    {
        var env = ContentFixture.Environment();
        env["scene"] = scene;
        bend?.Invoke(env);
        return Write(name, env.ToJsonString());
    }

    public string Write(string name, string text)
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public IReadOnlyList<PackFile> Install()
    {
        var packs = PackLoader.Load(new[] { Folder });
        PackMissions.Install(packs);
        return packs;
    }

    public void Dispose()
    {
        PackMissions.Install(Array.Empty<PackFile>());
        folder.Delete(true);
    }
}
