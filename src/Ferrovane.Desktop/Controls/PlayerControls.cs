using Ferrovane.Desktop.Overlays;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;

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
    private readonly string dataDir;
    private IReadOnlyDictionary<string, ControlBinding> bindings;
    private List<(string Id, UiElement Widget, ControlBinding Binding)> shownDefaults = [];

    public PlayerControls(GameHost host, string dataDir, IDebugLog log, Action<string> toast)
    {
        this.host = host;
        this.dataDir = dataDir;
        tell = message =>
        {
            log.LogError(message);
            toast(message);
        };
        var loaded = ControlsFile.Load(dataDir);
        bindings = loaded.Bindings;
        if (loaded.Message != null)
        {
            tell(loaded.Message);
        }
        else if (loaded.OldNames)
        {
            WriteBack(log);
        }
        host.SceneLoaded += Apply;
        if (host.Scene != null)
        {
            Apply(host.Scene);
        }
    }

    /// <summary>The player's bindings in force (only those that differ from a screen's defaults).</summary>
    public IReadOnlyDictionary<string, ControlBinding> Bindings => bindings;

    public void Dispose() => host.SceneLoaded -= Apply;

    /// <summary>
    /// Writes the new bindings to controls.json and puts them on the screen on show at once, from its
    /// defaults up; returns null, or why the file could not be written (the old bindings then stay).
    /// </summary>
    public string? Save(IReadOnlyDictionary<string, ControlBinding> next)
    {
        try
        {
            ControlsFile.Save(dataDir, next);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{ControlsFile.FileName} could not be written ({e.Message})";
        }
        bindings = new Dictionary<string, ControlBinding>(next, StringComparer.Ordinal);
        foreach (var (id, widget, binding) in shownDefaults)
        {
            ControlActions.Set(widget, id, binding);
        }
        Apply(host.Scene);
        return null;
    }

    /// <summary>Writes a file read through the old object names back under the actions' ids, once.</summary>
    private void WriteBack(IDebugLog log)
    {
        try
        {
            ControlsFile.Save(dataDir, bindings);
            log.Log($"{ControlsFile.FileName}: written back with each action under its own id");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Read through the old names again next time: nothing is lost.
            log.LogError($"{ControlsFile.FileName} could not be written back under the actions' ids ({e.Message})");
        }
    }

    private void Apply(Scene scene)
    {
        shownDefaults = ControlActions.Of(host.Ui, HelpSheet.Title(scene.BuildIndex)).ToList();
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
