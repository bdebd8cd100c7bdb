using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Controls;

/// <summary>
/// Keeps the player's bindings from controls.json on every screen: read once when the window opens,
/// given to each screen as it is built, so the badges and the help, which read the widgets, follow them.
/// A bad file or a clash is told in the log and on screen.
/// </summary>
public sealed class PlayerControls : IDisposable
{
    private readonly GameHost host;
    private readonly Action<string> tell;
    private readonly IReadOnlyDictionary<string, ControlBinding> bindings;

    public PlayerControls(GameHost host, string dataDir, IDebugLog log, Action<string> toast)
    {
        this.host = host;
        tell = message =>
        {
            log.LogError(message);
            toast(message);
        };
        var (loaded, message) = ControlsFile.Load(dataDir);
        bindings = loaded;
        if (message != null)
        {
            tell(message);
        }
        host.SceneLoaded += Apply;
        if (host.Scene != null)
        {
            Apply(host.Scene);
        }
    }

    public void Dispose() => host.SceneLoaded -= Apply;

    private void Apply(Scene scene)
    {
        if (bindings.Count == 0)
        {
            return;
        }
        if (ControlsApplier.Apply(host.Ui, HelpSheet.Title(scene.BuildIndex), bindings, ControlsFile.FileName) is { } clash)
        {
            tell(clash);
        }
    }
}
