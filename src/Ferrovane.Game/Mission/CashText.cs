using Ferrovane.Game.State;

namespace Ferrovane.Game.Mission;

/// <summary>
/// The panels' earnings text ("$$: 300"). While driving the earnings rise in hundreds (speed rewards);
/// those texts are built when the mission starts, so a reward costs no allocation. Other amounts are
/// built when shown.
/// </summary>
public static class CashText
{
    private const int Hundreds = 100;
    private static readonly string?[] ByHundred = new string?[Hundreds];

    public static void Prepare()
    {
        for (var i = 0; i < Hundreds; i++)
        {
            Of(i * 100);
        }
    }

    public static string Of(int cash)
    {
        if (cash < 0 || cash % 100 != 0 || cash / 100 >= Hundreds)
        {
            return Build(cash);
        }
        return ByHundred[cash / 100] ??= Build(cash);
    }

    private static string Build(int cash) => "$$: " + NumberText.Of(cash);
}
