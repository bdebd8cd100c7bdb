using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>The bays' models, choose buttons and details panels, and browsing between them.</summary>
public sealed record ShowroomBayViews(GameObject[] Trains, GameObject[] ChooseButtons, GameObject[] Specs, GameObject[] FireEffects, GameObject Next, GameObject Back);

/// <summary>
/// Browsing the showroom: one position presented at a time, its model rolled out ("Forward" 1 plays
/// the model's arriving animation, 2 its leaving one) and its choose button and details shown.
/// </summary>
public sealed class ShowroomBays(ShowroomBayViews views)
{
    /// <summary>The scene's first frame: every animator on, the presented train out, the others in their sheds.</summary>
    public void Open(int index)
    {
        for (var i = 0; i < views.Trains.Length; i++)
        {
            Animator(i).Enabled = true;
        }
        ShowFireEffect(-1);
        views.ChooseButtons[index].SetActive(true);
        views.Specs[index].SetActive(true);
        for (var i = 0; i < views.Trains.Length; i++)
        {
            SetForward(i, i == index ? 1 : 2);
        }
    }

    /// <summary>The next position, or the same one at the last (its button is hidden; a second press in the same frame is ignored).</summary>
    public int Next(int index)
    {
        if (index < 0 || index >= Last)
        {
            return index;
        }
        SetForward(index, 2);
        SetForward(index + 1, 1);
        ShowPosition(index + 1, index);
        return index + 1;
    }

    public int Previous(int index)
    {
        if (index < 1 || index > Last)
        {
            return index;
        }
        SetForward(index - 1, 1);
        SetForward(index, 2);
        ShowPosition(index - 1, index);
        return index - 1;
    }

    public void ShowBrowseButtons(int index)
    {
        if (index >= 1 && index < Last)
        {
            views.Back.SetActive(true);
            views.Next.SetActive(true);
        }
        else if (index >= Last)
        {
            views.Next.SetActive(false);
            views.Back.SetActive(true);
        }
    }

    /// <summary>The chosen model starts up: its animator on and its smoke alone showing.</summary>
    public void StartUp(int position)
    {
        Animator(position).Enabled = true;
        ShowFireEffect(position);
    }

    /// <summary>Shows the effect of one model and hides the others (-1 hides all).</summary>
    private void ShowFireEffect(int position)
    {
        for (var i = 0; i < views.FireEffects.Length; i++)
        {
            views.FireEffects[i].SetActive(i == position);
        }
    }

    private void ShowPosition(int shown, int hidden)
    {
        views.ChooseButtons[shown].SetActive(true);
        views.Specs[shown].SetActive(true);
        views.ChooseButtons[hidden].SetActive(false);
        views.Specs[hidden].SetActive(false);
    }

    /// <summary>The last position, where browsing stops.</summary>
    private int Last => views.Trains.Length - 1;

    private void SetForward(int position, int value) => Animator(position).SetInteger("Forward", value);

    private Animator Animator(int position) => views.Trains[position].GetComponent<Animator>()!;
}
