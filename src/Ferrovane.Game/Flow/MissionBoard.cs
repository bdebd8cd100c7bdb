using System.Globalization;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>
/// The mission selection's board: each finished mission gets its mark and its records (best time and
/// best earnings from the save), and the first open mission not yet finished is the next to play,
/// highlighted and pressed by Enter.
/// </summary>
public sealed class MissionBoard(IPreferences prefs, IReadOnlyList<MissionCard> cards)
{
    /// <summary>The key that plays the next mission.</summary>
    public const Key PlayNextKey = Key.Enter;

    /// <summary>The next mission to play; null once every mission is finished.</summary>
    public MissionCard? Next { get; private set; }

    /// <summary>Fills every card from the save; the board does not change while the scene is open, so once is enough.</summary>
    public void Show()
    {
        Next = cards.FirstOrDefault(c => IsOpen(c) && !IsFinished(c.CompletionKey));
        foreach (var card in cards)
        {
            var finished = IsFinished(card.CompletionKey);
            card.FinishedMark.SetActive(finished);
            card.Records.Text = finished ? RecordsText(prefs.GetInt(RecordKeys.BestTimeMs(card.CompletionKey)), prefs.GetInt(RecordKeys.BestEarnings(card.CompletionKey))) : "";
        }
        Follow(null);
    }

    /// <summary>
    /// One highlight on the screen: with no focus the next mission wears its frame and answers Enter;
    /// once the focus is somewhere, the frame goes and Enter (with its badge) goes to the focused card,
    /// or to no card when the focus is on another button.
    /// </summary>
    public void Follow(Button? focused)
    {
        // Indexed, not foreach: this runs every frame, and an interface enumerator would allocate.
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var framed = focused == null && card == Next;
            if (card.NextMark.ActiveSelf != framed)
            {
                card.NextMark.SetActive(framed);
            }
            card.Button.Shortcut = framed || (focused != null && card.Button == focused) ? PlayNextKey : Key.None;
        }
    }

    /// <summary>"1:01.0  $175": the best time as minutes, seconds and tenths, then the best earnings; a record never set is left out.</summary>
    public static string RecordsText(int bestTimeMs, int bestEarnings)
    {
        var parts = new List<string>(2);
        if (bestTimeMs > 0)
        {
            var tenths = bestTimeMs / 100;
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}"));
        }
        if (bestEarnings > 0)
        {
            parts.Add("$" + bestEarnings.ToString(CultureInfo.InvariantCulture));
        }
        return string.Join("  ", parts);
    }

    private bool IsOpen(MissionCard card) => card.PreviousKey == null || IsFinished(card.PreviousKey);

    private bool IsFinished(string completionKey) => prefs.GetInt(completionKey) == 1;
}
