/*
 * Moves the label's text into message at Start, blanks the label, and lets a coroutine put the
 * letters back one by one.
 */
using System.Collections;
using Ferrovane.Engine;

namespace Ferrovane.Game;

/// <summary>Types its label's scene text one character per frame plus <see cref="letterPause"/>, with an optional per-letter sound.</summary>
public sealed class TextScript : Component
{
    public float letterPause = 0.01f;
    public AudioClip? sound;
    public string message = "";

    private Label label = null!;

    public override void Start()
    {
        label = GameObject.GetComponent<Label>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}': the text script needs a label on its object");
        // Copied before the label is blanked; a message set earlier is overwritten.
        message = label.Text;
        label.Text = "";
        StartCoroutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        foreach (var letter in message)
        {
            label.Text += letter;
            PlayLetterSound();
            // Even with a letterPause of 0, this holds typing to at most one letter a frame.
            yield return null;
            yield return new WaitForSeconds(letterPause);
        }
    }

    private void PlayLetterSound()
    {
        // Without a clip or an AudioSource the text types silently.
        if (sound != null)
        {
            GameObject.GetComponent<AudioSource>()?.PlayOneShot(sound);
        }
    }
}
