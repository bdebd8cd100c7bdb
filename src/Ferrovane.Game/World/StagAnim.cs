using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>Runs the stag along its path for 15 s each time the train leaves a station.</summary>
public sealed class StagAnim : Component
{
    /// <summary>Carries the spline follower along the animal's run path.</summary>
    public GameObject Stag = null!;

    private const string RunParameter = "Run";
    private const int Standing = 2;
    private const int Running = 1;

    private Animator? animator;
    private SplineFollower? follower;
    private readonly Action idleCall;

    /// <summary>The delayed call's delegate is made with the component, so a station stop costs no allocation.</summary>
    public StagAnim()
    {
        idleCall = StagIdle;
    }

    public override void Start()
    {
        animator = GetComponent<Animator>() ?? GameObject.GetComponentsInChildren<Animator>().FirstOrDefault();
        follower = Stag.GetComponent<SplineFollower>();
        animator?.SetInteger(RunParameter, Standing);
        SetFollower(false);
    }

    public override void Update()
    {
        if (!Manager.StagRun)
        {
            return;
        }
        animator?.SetInteger(RunParameter, Running);
        SetFollower(true);
        Manager.StagRun = false;
        Invoke(idleCall, 15f);
    }

    /// <summary>Delayed call: the stag stops and stands.</summary>
    public void StagIdle()
    {
        SetFollower(false);
        animator?.SetInteger(RunParameter, Standing);
    }

    private void SetFollower(bool on)
    {
        if (follower != null)
        {
            follower.Enabled = on;
        }
    }
}
