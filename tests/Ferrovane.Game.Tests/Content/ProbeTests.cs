/*
 * Prints the size and speed of a loaded game scene to the test output: mesh and vertex totals, the
 * host's private collections, and the time for runs of 600 frames. It asserts nothing, so it fails
 * only when something throws. The last run is timed after most level groups are destroyed, to
 * compare with the earlier ones.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;

namespace Ferrovane.Game.Tests.Content;

public sealed class ProbeTests
{
    private readonly ITestOutputHelper output;

    public ProbeTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void Probe()
    {
        var sw = Stopwatch.StartNew();
        var (host, _) = SceneFixture.Load(4, 1);
        output.WriteLine($"build {sw.ElapsedMilliseconds} ms, objects {host.Scene.Objects.Count}");
        var meshes = host.Scene.FindComponents<Ferrovane.Engine.MeshRenderer>().Where(m => m.Mesh != null).ToList();
        // The sum uses long so that large scenes don't overflow an int. Max throws on an empty
        // list, so the scene must hold at least one renderer with a mesh.
        output.WriteLine($"renderers {meshes.Count}, verts {meshes.Sum(m => (long)m.Mesh!.VertexCount)}, max {meshes.Max(m => m.Mesh!.VertexCount)}");
        // Digits become "#", so names such as Car0 and Car12 fall into one group, Car#.
        foreach (var grp in meshes.GroupBy(m => System.Text.RegularExpressions.Regex.Replace(m.GameObject.Name, @"\d+", "#")).OrderByDescending(g => g.Sum(m => m.Mesh!.VertexCount)).Take(15))
        {
            output.WriteLine($"  {grp.Key}: {grp.Count()} meshes, {grp.Sum(m => m.Mesh!.VertexCount)} verts");
        }
        foreach (var f in typeof(Ferrovane.Engine.GameHost).GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            // Only fields that implement the non-generic ICollection are printed; a HashSet, for
            // one, does not.
            if (f.GetValue(host) is System.Collections.ICollection c)
            {
                output.WriteLine($"host.{f.Name}: {c.Count}");
            }
        }
        // The private field is found by its name as text, so renaming it in GameHost still
        // compiles but throws here.
        var unst = (System.Collections.IEnumerable)typeof(Ferrovane.Engine.GameHost).GetField("unstarted", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(host)!;
        foreach (var grp in unst.Cast<Ferrovane.Engine.Component>().GroupBy(c => c.GetType().Name))
        {
            output.WriteLine($"  unstarted {grp.Key}: {grp.Count()}");
        }
        var updaters = (System.Collections.IEnumerable)typeof(Ferrovane.Engine.GameHost).GetField("updaters", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(host)!;
        foreach (var grp in updaters.Cast<Ferrovane.Engine.Component>().GroupBy(c => c.GetType().Name))
        {
            output.WriteLine($"  update {grp.Key}: {grp.Count()} active {grp.Count(c => c.IsActiveAndEnabled)}");
        }
        sw.Restart();
        host.Step(600);
        output.WriteLine($"600 frames {sw.ElapsedMilliseconds} ms");
        // The same run is timed again, since the first one can include one-time costs such as JIT
        // compilation.
        sw.Restart();
        host.Step(600);
        output.WriteLine($"600 frames {sw.ElapsedMilliseconds} ms");
        var content = host.Scene.FindComponents<LeveltoLoad>().First();
        // Keeps Levels[0] and destroys 1 to 9, so the array needs at least ten entries.
        for (var i = 1; i < 10; i++)
        {
            host.Destroy(content.Levels[i]);
        }
        // One step before the clock restarts keeps work left over from the destroy calls out of
        // the timing.
        host.Step();
        sw.Restart();
        host.Step(600);
        output.WriteLine($"600 frames without other groups {sw.ElapsedMilliseconds} ms; unstarted now {((System.Collections.ICollection)typeof(Ferrovane.Engine.GameHost).GetField("unstarted", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(host)!).Count}");
    }
}
