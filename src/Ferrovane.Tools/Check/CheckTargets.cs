using Ferrovane.Game.Content;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim;

namespace Ferrovane.Tools.Check;

/// <summary>The data files a check reads: each file named, and every environment file in each folder named.</summary>
public static class CheckTargets
{
    /// <summary>The files in the order they are checked; a path that is neither file nor folder, or a folder with no mission file, is a fault.</summary>
    public static IReadOnlyList<string> Expand(IReadOnlyList<string> paths, List<string> faults)
    {
        var files = new List<string>();
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
            {
                var found = InFolder(path).ToList();
                if (found.Count == 0)
                {
                    faults.Add($"no mission files in {path}");
                }
                files.AddRange(found);
            }
            else if (File.Exists(path) || new FileInfo(path).LinkTarget != null)
            {
                files.Add(path);
            }
            else
            {
                faults.Add($"{path}: does not exist");
            }
        }
        return files;
    }

    /// <summary>The environment files of a folder in file-name order, as a pack folder is read, then its trains file.</summary>
    public static IEnumerable<string> InFolder(string folder)
    {
        var trains = Path.Combine(folder, TrainTable.FileName);
        return PackLoader.Files(new[] { folder }).Concat(File.Exists(trains) ? [trains] : []);
    }

    /// <summary>The shipped content folder's files, named as the game names them ("content/snow.json").</summary>
    public static string? ShippedFolder() => ContentLibrary.Locate();
}
