using System.Collections;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Flow;

/// <summary>
/// Types its label's scene text one character every 0.1 s, appending to whatever the label shows
/// at that moment, so a status text set meanwhile gets the remaining characters behind it.
/// </summary>
public sealed class UITextTypeWriter : Component
{
    private static readonly WaitForSeconds PerCharacter = new(0.1f);

    public Label txt = null!;
    public string story = "";

    public override void Awake()
    {
        txt = GameObject.GetComponent<Label>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}': the typewriter needs a label on its object");
        story = txt.Text;
        txt.Text = "";
        StartCoroutine(PlayText());
    }

    private IEnumerator PlayText()
    {
        var text = story;
        var typed = new TypedText(text);
        for (var i = 0; i < text.Length; i++)
        {
            txt.Text = typed.Append(txt.Text, i);
            yield return PerCharacter;
        }
    }
}
