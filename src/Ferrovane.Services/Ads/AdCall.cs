namespace Ferrovane.Services.Ads;

/// <summary>
/// One event a dispatcher delivers: a plain action, or an action given a number (a load's ticket). Held by
/// value, so posting a call that carries its number needs no closure.
/// </summary>
internal readonly struct AdCall
{
    private readonly Action? plain;
    private readonly Action<int>? numbered;
    private readonly int number;

    public AdCall(Action action) => plain = action ?? throw new ArgumentNullException(nameof(action));

    public AdCall(Action<int> action, int number)
    {
        numbered = action ?? throw new ArgumentNullException(nameof(action));
        this.number = number;
    }

    public void Run()
    {
        if (plain != null)
        {
            plain();
        }
        else
        {
            numbered!(number);
        }
    }
}
