using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.Flow;

/// <summary>
/// Mission selection's pages: the forty first, then the pack missions' pages, one shown at a time and
/// turned by the page buttons (PgUp, PgDn), which dim at the first and the last page.
/// </summary>
public sealed class MissionPages : Component
{
    public GameObject[] Pages = Array.Empty<GameObject>();
    public string[] Names = Array.Empty<string>();
    public Label PageName = null!;
    public Button Previous = null!;
    public Button Next = null!;

    public int Page { get; private set; }

    public override void Start() => Show(0);

    public void NextPage() => Show(Math.Min(Page + 1, Pages.Length - 1));

    public void PreviousPage() => Show(Math.Max(Page - 1, 0));

    private void Show(int page)
    {
        Page = page;
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == page);
        }
        PageName.Text = Names[page];
        Previous.Interactable = page > 0;
        Next.Interactable = page < Pages.Length - 1;
    }
}
