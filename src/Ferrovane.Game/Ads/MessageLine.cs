namespace Ferrovane.Game.Ads;

/// <summary>
/// A log line of a fixed prefix and a network's message, built once per message: a network reports the same
/// few failures ("No fill") again and again, often on the frame thread, so a repeat allocates nothing.
/// Handlers may run on any thread, so the message and its line are published together, as one object.
/// </summary>
public sealed class MessageLine(string prefix)
{
    private volatile Tuple<string, string>? last;

    public string For(string message)
    {
        if (last is { } known && known.Item1 == message)
        {
            return known.Item2;
        }
        var line = prefix + message;
        last = Tuple.Create(message, line);
        return line;
    }
}
