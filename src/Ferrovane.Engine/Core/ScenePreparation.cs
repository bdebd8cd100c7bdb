namespace Ferrovane.Engine.Core;

/// <summary>
/// A scene built on a worker while the running one goes on (the loading screen's bar), so that loading it
/// only moves it in. Only the builder's work is done ahead: the components are registered, created,
/// enabled and started at the load, in the order a build at the load gives them. The builder sees the
/// objects that will survive the load, as it would at the load, and touches nothing of the host.
/// </summary>
internal sealed class ScenePreparation
{
    private readonly Task<Scene?> work;
    private readonly GameObject[] carried;

    private ScenePreparation(int buildIndex, GameObject[] carried, Task<Scene?> work)
    {
        BuildIndex = buildIndex;
        this.carried = carried;
        this.work = work;
    }

    public int BuildIndex { get; }

    /// <summary>The scene once the worker has built it (null while it works, or when the build failed).</summary>
    public Scene? Ready => work.IsCompletedSuccessfully ? work.Result : null;

    public static ScenePreparation Start(int buildIndex, ISceneBuilder builder, GameHost host, GameObject[] survivors)
    {
        var scene = new Scene(buildIndex, null) { Added = new() };
        foreach (var go in survivors)
        {
            scene.Carry(go);
        }
        return new ScenePreparation(buildIndex, survivors, Task.Run(() => Build(scene, builder, host)));
    }

    /// <summary>
    /// A build ahead that fails is dropped, whatever the fault: the load then builds the scene itself and
    /// reports what is wrong as it always has.
    /// </summary>
    private static Scene? Build(Scene scene, ISceneBuilder builder, GameHost host)
    {
        try
        {
            builder.Build(scene, host);
            return scene;
        }
#pragma warning disable CA1031 // any fault is the load's to report, from a build of its own
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    /// <summary>
    /// Waits for the worker (the load comes once both the running scene and the build are done), then gives
    /// the scene built ahead if it is for this load and the same objects survive; null otherwise.
    /// </summary>
    public Scene? Take(int buildIndex, IReadOnlyList<GameObject> survivors)
    {
        var scene = work.GetAwaiter().GetResult();
        return scene != null && buildIndex == BuildIndex && survivors.SequenceEqual(carried) ? scene : null;
    }
}
