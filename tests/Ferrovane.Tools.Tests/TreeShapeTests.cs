/*
 * Walks the repository on disk and fails when folders, namespaces and test projects stop lining
 * up. Each test finds the root with RepoRoot, goes through the projects under src, tests and bench
 * or through the test projects alone, and gathers its faults in a list, so that one failure names
 * them all. SourceFiles and Folders do the walking and leave out build and test output; Matches
 * and SameCase hold the naming rules.
 */
using System.Text.RegularExpressions;

namespace Ferrovane.Tools.Tests;

/// <summary>
/// The tree's shape: a file's namespace is its project's name plus its folders, and every test folder
/// sits where its code sits in src, so a class and its tests are found by the same path.
/// </summary>
public sealed partial class TreeShapeTests
{
    private static readonly string[] Roots = ["src", "tests", "bench"];

    [Fact]
    public void EveryFileIsInTheNamespaceOfItsFolder()
    {
        var repo = RepoRoot();
        var faults = new List<string>();
        foreach (var file in Roots.SelectMany(r => SourceFiles(Path.Combine(repo, r))))
        {
            var relative = Path.GetRelativePath(repo, file).Replace('\\', '/');
            var parts = relative.Split('/');
            // For tests/Ferrovane.Tools.Tests/Sim/MonkeyPlayTests.cs, parts[1] is the project and
            // this range is [Sim]; for a file directly in its project it is empty. The range needs
            // a project folder between the root and the file.
            var folders = parts[2..^1];
            var text = File.ReadAllText(file);
            var declared = NamespaceLine().Match(text);
            if (!declared.Success)
            {
                // A file with no namespace line passes as long as it declares no type, as with
                // global usings or top-level statements.
                if (TypeDeclaration().IsMatch(text))
                {
                    faults.Add($"{relative}: declares a type outside any namespace");
                }
                continue;
            }
            var segments = declared.Groups[1].Value.Split('.');
            if (!Matches(parts[1], folders, segments))
            {
                faults.Add($"{relative}: namespace {declared.Groups[1].Value}, expected {parts[1]}{string.Concat(folders.Select(f => "." + f))} (each folder's name, capitalised)");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void EveryTestFolderMirrorsASourceFolder()
    {
        var repo = RepoRoot();
        var faults = new List<string>();
        foreach (var project in Directory.GetDirectories(Path.Combine(repo, "tests"), "*.Tests"))
        {
            var name = Path.GetFileName(project);
            // Cuts the suffix: Ferrovane.Tools.Tests is checked against src/Ferrovane.Tools.
            var source = Path.Combine(repo, "src", name[..^".Tests".Length]);
            if (!Directory.Exists(source))
            {
                faults.Add($"tests/{name}: no project src/{Path.GetFileName(source)}");
                // Without a source project each of its folders would be reported too, so the one
                // fault stands for them.
                continue;
            }
            foreach (var folder in Folders(project))
            {
                var relative = Path.GetRelativePath(project, folder);
                // Existence is tested first because SameCase lists the directories level by level
                // and needs the path to be there.
                if (!Directory.Exists(Path.Combine(source, relative)) || !SameCase(source, relative))
                {
                    faults.Add($"tests/{name}/{relative.Replace('\\', '/')}: no folder src/{Path.GetFileName(source)}/{relative.Replace('\\', '/')}");
                }
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void EveryFolderIsNamedInOneCase()
    {
        var repo = RepoRoot();
        var faults = new List<string>();
        // A root that does not exist is skipped, since GetDirectories would throw on it.
        foreach (var project in Roots.Select(r => Path.Combine(repo, r)).Where(Directory.Exists).SelectMany(Directory.GetDirectories))
        {
            foreach (var folder in Folders(project))
            {
                var name = Path.GetFileName(folder);
                // "Ui" starts with a capital and would pass the first test, so it is refused by
                // name.
                if (!char.IsUpper(name[0]) || name == "Ui")
                {
                    faults.Add($"{Path.GetRelativePath(repo, folder).Replace('\\', '/')}: folders are named in PascalCase (UI for the interface), as their namespaces");
                }
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>The namespace is the project, then one segment per folder: the folder's name with a capital first letter.</summary>
    private static bool Matches(string project, string[] folders, string[] segments)
    {
        // Ferrovane.Tools.Tests with the folder Replay needs exactly four segments, the first
        // three equal to the project's name, case included.
        var root = project.Split('.');
        if (segments.Length != root.Length + folders.Length || !segments.Take(root.Length).SequenceEqual(root))
        {
            return false;
        }
        // Case is ignored between folder and segment, so a folder "sim" fits the segment "Sim"
        // here; EveryFolderIsNamedInOneCase is what refuses the folder itself.
        return folders.Zip(segments.Skip(root.Length)).All(p =>
            p.Second.Equals(p.First, StringComparison.OrdinalIgnoreCase) && char.IsUpper(p.Second[0]));
    }

    /// <summary>Directory.Exists ignores case on some file systems; the names must match exactly.</summary>
    private static bool SameCase(string source, string relative)
    {
        var at = source;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar))
        {
            // Compares with the names as listed on disk, one level at a time, and goes down only
            // after an exact match.
            if (!Directory.GetDirectories(at).Select(Path.GetFileName).Contains(part, StringComparer.Ordinal))
            {
                return false;
            }
            at = Path.Combine(at, part);
        }
        return true;
    }

    /// <summary>
    /// Folders yields only what lies below the root, so the root is put in front. GetFiles looks in
    /// one directory at a time, which keeps files in skipped folders out.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string root) =>
        Directory.Exists(root) ? Folders(root).Prepend(root).SelectMany(d => Directory.GetFiles(d, "*.cs")) : [];

    /// <summary>
    /// Only the path below root is examined, so a "bin" or "obj" higher up does not empty the
    /// result, while anything nested inside such a folder is dropped with it.
    /// </summary>
    private static IEnumerable<string> Folders(string root) =>
        Directory.GetDirectories(root, "*", SearchOption.AllDirectories)
            .Where(d => !Path.GetRelativePath(root, d).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj" or "TestResults"));

    private static string RepoRoot()
    {
        // Tests run from a build output directory, so the search climbs from there until it meets
        // the solution file; past the drive's root Parent is null and the loop ends in the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Ferrovane.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the repository (Ferrovane.slnx) is not above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches the file-scoped form only, with its semicolon, at the very start of a line; the
    /// group captures the dotted name.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Allows for indentation and leading modifiers, and asks for white space after the keyword, so
    /// a word that merely begins with "class" does not count.
    /// </summary>
    [GeneratedRegex(@"^\s*(public|internal|file)?\s*(static\s+|sealed\s+|abstract\s+|partial\s+|readonly\s+)*(class|record|struct|enum|interface)\s", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();
}
