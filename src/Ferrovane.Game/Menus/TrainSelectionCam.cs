using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Menus;

/// <summary>Fixed close-up shots of a showroom train, picked by number from tagged shot objects, with a horn button.</summary>
public sealed class TrainSelectionCam : Component
{
    private static readonly (string MoveTo, string LookAt)[] Shots =
    {
        (SceneTags.Target, SceneTags.Body),
        (SceneTags.Cam2, SceneTags.LookAt2),
        (SceneTags.Cam3, SceneTags.LookAt3),
        (SceneTags.Cam4, SceneTags.LookAt4),
        (SceneTags.Cam5, SceneTags.LookAt5),
    };

    public AudioClip? clip;
    public Transform? LookAt;
    public Transform? MoveTo;
    public Transform? RollTo;
    public float ChaseTime = 0.5f;
    public int Index;
    public Vector3 velocity;
    public Vector3 rollVelocity;

    public override void Start() => Index = 0;

    /// <summary>Takes up the shot of the current number; a number out of range wraps round for the next frame.</summary>
    public override void Update()
    {
        if (Index is >= 0 and <= 4)
        {
            MoveTo = FindWithTag(Shots[Index].MoveTo)?.Transform;
            LookAt = FindWithTag(Shots[Index].LookAt)?.Transform;
        }
        if (Index >= 5)
        {
            Index = 0;
        }
        else if (Index < 0)
        {
            Index = 4;
        }
    }

    public override void LateUpdate()
    {
        if (MoveTo != null)
        {
            Transform.Position = MathUtil.SmoothDamp(Transform.Position, MoveTo.Position, ref velocity, ChaseTime, Time.DeltaTime);
        }
        if (LookAt != null)
        {
            Transform.LookAt(LookAt.Position, RollUp());
        }
    }

    public void CamChangeMethod() => Index++;

    // Kept though no control is bound to it: the rules name it beside CamChangeMethod.
    public void CamChangeMethodDec() => Index--;

    public void PlayHorn()
    {
        if (clip != null)
        {
            FindWithTag(SceneTags.MainCamera)?.GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
        }
    }

    /// <summary>Without a roll target the camera stays upright; with one, its up direction follows the target's, smoothed.</summary>
    private Vector3 RollUp()
    {
        if (RollTo == null)
        {
            return Axes.Up;
        }
        return MathUtil.SmoothDamp(Transform.Up, RollTo.Up, ref rollVelocity, ChaseTime, Time.DeltaTime);
    }
}
