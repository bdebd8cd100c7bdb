/*
 * Switches a signal pole one way, from the state Start sets to the one OnTriggerEnter sets;
 * nothing here turns it back, so another matching entry just sets the same values again.
 */
using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Scenes;

namespace Ferrovane.Game.World;

/// <summary>The signal pole shows red until a SceneTags.PoleInactive collider enters; then it animates and turns green.</summary>
public sealed class PoleInactive : Component
{
    public GameObject Pole = null!;
    public GameObject GreenSignal = null!;
    public GameObject RedSignal = null!;

    /// <summary>
    /// Only the green object is set here, so RedSignal must already be active for the pole to begin
    /// red.
    /// </summary>
    public override void Start() => GreenSignal.SetActive(false);

    public override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Tag != SceneTags.PoleInactive)
        {
            return;
        }
        var animator = Pole.GetComponent<Animator>();
        // A pole without an Animator skips the animation but still changes its signal.
        if (animator != null)
        {
            animator.Enabled = true;
        }
        GreenSignal.SetActive(true);
        RedSignal.SetActive(false);
    }
}
