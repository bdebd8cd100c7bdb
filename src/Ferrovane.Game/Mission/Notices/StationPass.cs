namespace Ferrovane.Game.Mission.Notices;

/// <summary>
/// Watches the train through each station: a station left without the train having stood still in it
/// was missed. Read by the stop notice ("Station missed") and by the run recorder for the debrief.
/// </summary>
public sealed class StationPass
{
    private bool inside;
    private bool stood;

    /// <summary>One frame: true on the frame the train leaves a station it never stood still in.</summary>
    public bool Missed(bool inStation, bool standing)
    {
        if (inStation)
        {
            stood = (inside && stood) || standing;
            inside = true;
            return false;
        }
        var missed = inside && !stood;
        inside = false;
        return missed;
    }
}
