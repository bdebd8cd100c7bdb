namespace Ferrovane.Game.Flow;

/// <summary>
/// The texts a typewriter shows, built once: while its label still shows what was typed so far, the next
/// text is a prepared prefix, so typing a letter allocates nothing; text set meanwhile by someone else
/// gets the letter appended to it as before.
/// </summary>
public sealed class TypedText
{
    private readonly string message;
    private readonly string[] prefixes;

    public TypedText(string message)
    {
        this.message = message;
        prefixes = new string[message.Length + 1];
        for (var i = 0; i <= message.Length; i++)
        {
            prefixes[i] = message[..i];
        }
    }

    /// <summary>The label's text after typing letter <paramref name="index"/> onto what it shows now.</summary>
    public string Append(string shown, int index) =>
        ReferenceEquals(shown, prefixes[index]) || shown == prefixes[index] ? prefixes[index + 1] : shown + message[index];
}
