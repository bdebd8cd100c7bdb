using Ferrovane.Engine.Files;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.Content;

/// <summary>
/// Finds the content folder and loads each environment's data file once. The folder is the one beside the
/// program, or the repository's content/ found by walking up from the program or the working directory.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly Lazy<ContentLibrary?> Shared = new(() => Locate() is string dir ? new ContentLibrary(dir) : null);
    private readonly Dictionary<int, ContentResult<EnvironmentDef>> loaded = new();
    private readonly object gate = new();

    public ContentLibrary(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>A library of definitions already read (a file being checked, a pack), each under its scene.</summary>
    public static ContentLibrary Of(string folder, IEnumerable<EnvironmentDef> defs)
    {
        var library = new ContentLibrary(folder);
        foreach (var d in defs)
        {
            library.loaded[d.SceneIndex] = new ContentResult<EnvironmentDef>(d, Array.Empty<string>());
        }
        return library;
    }

    /// <summary>The scene a shipped file name holds ("snow.json" is 4), or null for any other name.</summary>
    public static int? SceneOfFile(string fileName)
    {
        foreach (var e in EnvironmentScenes.All)
        {
            if (string.Equals(e.FileName, fileName, StringComparison.Ordinal))
            {
                return e.Index;
            }
        }
        return null;
    }

    /// <summary>The library of the content folder found beside or above the program; null when there is none.</summary>
    public static ContentLibrary? Default => Shared.Value;

    /// <summary>The data file name of an environment scene, as messages name it ("content/snow.json").</summary>
    public static string FileOf(int sceneIndex) =>
        EnvironmentScenes.Of(sceneIndex) is { } e ? $"content/{e.FileName}" : throw new ArgumentOutOfRangeException(nameof(sceneIndex));

    /// <summary>Plays an environment from elsewhere (a pack) instead of this folder's file, until <see cref="Restore"/>.</summary>
    public void Replace(EnvironmentDef env)
    {
        lock (gate)
        {
            loaded[env.SceneIndex] = new ContentResult<EnvironmentDef>(env, Array.Empty<string>());
        }
    }

    /// <summary>Forgets what was loaded or replaced for a scene, so the next load reads its file again.</summary>
    public void Restore(int sceneIndex)
    {
        lock (gate)
        {
            loaded.Remove(sceneIndex);
        }
    }

    public ContentResult<EnvironmentDef> Load(int sceneIndex)
    {
        lock (gate)
        {
            if (!loaded.TryGetValue(sceneIndex, out var result))
            {
                result = Read(sceneIndex);
                loaded[sceneIndex] = result;
            }
            return result;
        }
    }

    private ContentResult<EnvironmentDef> Read(int sceneIndex)
    {
        var name = FileOf(sceneIndex);
        var path = System.IO.Path.Combine(Folder, System.IO.Path.GetFileName(name));
        var read = SafeFile.Read(path, ContentRanges.MaxFileBytes);
        if (read.Bytes == null)
        {
            return new ContentResult<EnvironmentDef>(null, new[] { $"{name}: {read.Fault}" });
        }
        return EnvironmentReader.Read(name, read.Bytes, sceneIndex);
    }

    /// <summary>The content folder beside the program, else the nearest content/ above the program or the working directory.</summary>
    public static string? Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = System.IO.Path.Combine(dir.FullName, "content");
                if (File.Exists(System.IO.Path.Combine(candidate, "snow.json")))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}
