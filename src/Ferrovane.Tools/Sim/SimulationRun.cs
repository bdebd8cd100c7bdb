using Ferrovane.Game.Mission;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;
using Ferrovane.Tools.Sim.Policies;

namespace Ferrovane.Tools.Sim;

/// <summary>The frame loop of one simulation: tutorial first (for a new player, whatever the policy), then the policy, watching how the mission ends.</summary>
internal sealed class SimulationRun
{
    private readonly GameHost host;
    private readonly MissionView view;
    private readonly IDrivingPolicy policy;
    private readonly IPreferences prefs;
    private readonly TutorialPass? tutorial;

    public SimulationRun(GameHost host, MissionView view, IDrivingPolicy policy, IPreferences prefs)
    {
        this.host = host;
        this.view = view;
        this.policy = policy;
        this.prefs = prefs;
        if (prefs.GetInt(PrefKeys.TutorialEnd) == 1)
        {
            TutorialOutcome = "done before";
        }
        else
        {
            // Every policy first does what the tutorial asks, as a new player must: the tutorial holds
            // the train and the clock until it is done, so a policy that skipped it would never end.
            tutorial = new TutorialPass(view);
        }
    }

    public string Outcome { get; private set; } = "running";
    public string? Cause { get; private set; }
    public string TutorialOutcome { get; private set; } = "";

    public void Play(int frames)
    {
        for (var i = 0; i < frames && !Ended(); i++)
        {
            if (tutorial == null || !tutorial.Drive(view, prefs))
            {
                TutorialOutcome = tutorial?.Outcome ?? TutorialOutcome;
                policy.Drive(host, view);
            }
            host.Step();
        }
        TutorialOutcome = tutorial?.Outcome ?? (TutorialOutcome.Length == 0 ? "unfinished" : TutorialOutcome);
    }

    private bool Ended()
    {
        (Outcome, Cause) = RunOutcome.Of(view.Controller);
        return Outcome != "running";
    }
}
