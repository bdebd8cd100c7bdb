namespace Ferrovane.Game.Menus;

/// <summary>A balance label's text, formatted again only when the balance changes (labels are refreshed every frame).</summary>
internal sealed class MoneyText
{
    private readonly string format;
    private int? last;
    private string text = "";

    public MoneyText(string format)
    {
        this.format = format;
    }

    public string Format(int money)
    {
        if (last != money)
        {
            last = money;
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, money);
        }
        return text;
    }
}
