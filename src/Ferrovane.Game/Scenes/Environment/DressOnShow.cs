using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Builds a hidden content group's track and scenery meshes the first time the group is shown. A mission
/// shows one group of ten, so the other nine never hold mesh data at all.
/// </summary>
internal sealed class DressOnShow : Component
{
    private Action? build;

    public DressOnShow(Action build)
    {
        this.build = build;
    }

    public override void OnEnable()
    {
        var pending = build;
        build = null;
        pending?.Invoke();
    }
}
