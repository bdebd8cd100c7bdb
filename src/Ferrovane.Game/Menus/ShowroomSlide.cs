using System.Numerics;
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The showroom models' arriving and leaving animations: a model rolls to its front position while
/// its animator's "Forward" is 1 and back into the shed while it is 2.
/// </summary>
public sealed class ShowroomSlide : Component
{
    public Animator animator = null!;
    public Vector3 Front;
    public Vector3 Back;

    /// <summary>Share of the remaining way covered per second.</summary>
    public float Ease = 2.2f;

    public override void Update()
    {
        if (!animator.Enabled)
        {
            return;
        }
        var target = animator.GetInteger("Forward") switch
        {
            1 => Front,
            2 => Back,
            _ => Transform.LocalPosition,
        };
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, MathUtil.Clamp01(Ease * Time.DeltaTime));
    }
}
