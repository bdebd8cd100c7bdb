using System.Collections;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Flow;

/// <summary>Types its label's scene text one character per frame plus <see cref="letterPause"/>, with an optional per-letter sound.</summary>
public sealed class TextScript : Component
{
    public float letterPause = 0.01f;
    public AudioClip? sound;
    public string message = "";

    private Label label = null!;
    private WaitForSeconds? pause;

    public override void Start()
    {
        label = GameObject.GetComponent<Label>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}': the text script needs a label on its object");
        message = label.Text;
        label.Text = "";
        StartCoroutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        var text = message;
        var typed = new TypedText(text);
        for (var i = 0; i < text.Length; i++)
        {
            label.Text = typed.Append(label.Text, i);
            PlayLetterSound();
            yield return null;
            yield return Pause();
        }
    }

    /// <summary>One wait object per pause length, made again only when the pause is changed.</summary>
    private WaitForSeconds Pause() => pause != null && pause.Seconds == letterPause ? pause : pause = new WaitForSeconds(letterPause);

    private void PlayLetterSound()
    {
        if (sound != null)
        {
            GameObject.GetComponent<AudioSource>()?.PlayOneShot(sound);
        }
    }
}
