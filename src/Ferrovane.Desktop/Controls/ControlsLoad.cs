namespace Ferrovane.Desktop.Controls;

/// <summary>
/// What controls.json gave: the bindings (none when it is missing or has any fault), the message naming a
/// fault, or null, and whether the file still keyed its actions by object name and should be written back.
/// </summary>
public sealed record ControlsLoad(IReadOnlyDictionary<string, ControlBinding> Bindings, string? Message, bool OldNames = false)
{
    public void Deconstruct(out IReadOnlyDictionary<string, ControlBinding> bindings, out string? message) =>
        (bindings, message) = (Bindings, Message);
}
