/*
 * Turns a policy name into a new driver on each call, so no panel or steering state carries over
 * between drivers.
 */
namespace Ferrovane.Tools.Sim.Policies;

/// <summary>The driving policies by name.</summary>
public static class DrivingPolicies
{
    /// <summary>
    /// SimulationOptions.Problems accepts exactly these names, so each one needs an arm in Create.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = new[] { "autopilot", "idle", "speeder", "wrong-branch", "refuse-fuel" };

    public static IDrivingPolicy Create(string name) => name switch
    {
        "autopilot" => new AutopilotPolicy(),
        "idle" => new IdlePolicy(),
        "speeder" => new SpeederPolicy(),
        "wrong-branch" => new WrongBranchPolicy(),
        "refuse-fuel" => new RefuseFuelPolicy(),
        _ => throw new ArgumentException($"policy: \"{name}\" is not one of {string.Join(", ", Names)}", nameof(name)),
    };
}
