using Ferrovane.Engine.Core;
using Ferrovane.Game.World;
using Ferrovane.Splines;

namespace Ferrovane.Game.Mission;

/// <summary>
/// Hands the train's spline and speed to the car's three followers, keeps the axles centred on the body
/// and switches the followers onto a branch at a junction point whose switch is set.
/// </summary>
public sealed class TrainCarManager : Component
{
    private static readonly Action<EndReachedEventArgs> FollowUp = EndReachedEventArgs.StandardFollowUp;
    private static readonly Action<ControlPointReachedEventArgs> JunctionHandler = JunctionFollow.OnControlPoint;

    public SplineFollower Waggon = null!;
    public SplineFollower FrontAxis = null!;
    public SplineFollower BackAxis = null!;

    private TrainManager? mTrain;

    /// <summary>The body follower's spline distance; setting it places the body and both axles around it.</summary>
    public float Position
    {
        get => Waggon.AbsolutePosition;
        set
        {
            if (Waggon.AbsolutePosition == value)
            {
                return;
            }
            var half = Train.AxisDistance / 2f;
            Waggon.SetPosition(value);
            FrontAxis.SetPosition(value + half);
            BackAxis.SetPosition(value - half);
        }
    }

    /// <summary>The train this car belongs to (found by the setup step).</summary>
    public TrainManager Train => mTrain ??= GameObject.GetComponentInParent<TrainManager>()!;

    public override void Update()
    {
        // In a junction zone the followers keep their spline and speed so they can run onto the branch.
        if (!Manager.Right && !Manager.Left)
        {
            Setup();
        }
    }

    public override void LateUpdate() => AlignAxles();

    /// <summary>Binds the three followers to the train's spline and speed, subscribing the handlers once.</summary>
    public void Setup()
    {
        mTrain = GameObject.GetComponentInParent<TrainManager>();
        if (mTrain?.Spline == null)
        {
            return;
        }
        Bind(Waggon, mTrain);
        Bind(FrontAxis, mTrain);
        Bind(BackAxis, mTrain);
        // Only the body's direction is set by the mission; the axles travel with it.
        FrontAxis.Direction = Waggon.Direction;
        BackAxis.Direction = Waggon.Direction;
    }

    private void Bind(SplineFollower f, TrainManager train)
    {
        // A follower that ran on through a junction or an end follow-up stays there: binding it back
        // would drop it at a meaningless place on the train's spline. The train adopts the new spline
        // once all of it has crossed.
        if (!f.ReachedByFollowing)
        {
            f.Spline = train.Spline;
        }
        f.Speed = train.Speed;
        if (!f.HasControlPointHandler(JunctionHandler))
        {
            f.ControlPointReached += JunctionHandler;
        }
        if (!f.HasEndHandler(FollowUp))
        {
            f.EndReached += FollowUp;
        }
    }

    /// <summary>Puts the axles back at half the axle distance ahead of and behind the body.</summary>
    private void AlignAxles()
    {
        if (mTrain != null)
        {
            AxleAlignment.Align(Waggon, FrontAxis, BackAxis, mTrain.AxisDistance, mTrain.Limit);
        }
    }
}
