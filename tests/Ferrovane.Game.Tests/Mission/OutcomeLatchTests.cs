/*
 * Plays short scripts of outcomes against a latch, comparing its answers and the outcome it ends
 * with.
 */
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.Tests.Mission;

public class OutcomeLatchTests
{
    [Theory]
    [InlineData("complete,fail", "yes,no", OutcomeKind.Complete)]
    [InlineData("fail,complete", "yes,no", OutcomeKind.Fail)]
    [InlineData("fail,fail", "yes,yes", OutcomeKind.Fail)]
    [InlineData("fail,reopen,complete", "yes,,yes", OutcomeKind.Complete)]
    [InlineData("complete,reopen,fail", "yes,,no", OutcomeKind.Complete)]
    [InlineData("leave,complete,fail", ",no,no", OutcomeKind.None)]
    public void The_first_outcome_wins_until_a_revive_reopens_a_failure(string steps, string answers, OutcomeKind decided)
    {
        var latch = new OutcomeLatch();
        // Select is lazy: the steps run only when the answers are joined below, so Decided must be
        // read after that.
        var got = steps.Split(',').Select(s => s switch
        {
            "complete" => latch.TryDecide(OutcomeKind.Complete) ? "yes" : "no",
            "fail" => latch.TryDecide(OutcomeKind.Fail) ? "yes" : "no",
            "reopen" => Do(latch.Reopen),
            _ => Do(latch.Leave),
        });
        Assert.Equal(answers, string.Join(",", got));
        Assert.Equal(decided, latch.Decided);
    }

    /// <summary>
    /// Reopen and Leave return no verdict, so they add an empty entry: "fail,reopen,complete" gives
    /// "yes,,yes".
    /// </summary>
    private static string Do(Action a)
    {
        a();
        return "";
    }
}
