/*
 * Moves the driving camera between three views chosen by Index. Update turns Index into a pair of
 * tagged anchors and the cabin's visibility, and LateUpdate then moves and turns the camera
 * towards those anchors. The button handlers only change Index and the cabin preference, so a
 * press shows at the next Update. The damping velocities persist between frames, so a change of
 * view carries on from the current motion.
 */
using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>The driving camera: glides to the train's anchor of the current view, opens the cabin interior
/// in the cab view and sounds the horn.</summary>
public sealed class ChaseCam : Component
{
    public AudioClip clip = null!;
    public Transform? LookAt;
    public Transform? MoveTo;
    public Transform? RollTo;
    public GameObject CabinView = null!;
    public float ChaseTime = 0.5f;
    public int Index;
    public Vector3 mVelocity;
    public Vector3 mRollVelocity;

    private readonly TaggedLookup anchors = new();

    /// <summary>How the camera moves to its anchor: glide or cut, held inside tunnels.</summary>
    public CameraGlide Glide { get; } = new();

    public override void Awake()
    {
        MoveTo = FindWithTag("Cam2")?.Transform;
        LookAt = FindWithTag("LookAt2")?.Transform;
    }

    /// <summary>
    /// Clearing the preference hides the cabin until the camera button has been pressed again.
    /// </summary>
    public override void Start()
    {
        Index = 0;
        Services.Prefs.SetInt(PrefKeys.CabinView, 0);
        Glide.Clearance = GameObject.Scene?.FindComponents<TunnelClearance>().FirstOrDefault();
    }

    public override void Update()
    {
        // The two passes split the cabin's switch: this one can only hide it in view 0, the one
        // after the start can only show it.
        ApplyView(engineStarted: false);
        if (GameplayManager.start)
        {
            ApplyView(engineStarted: true);
            // Index 3 matches no view, so the old anchors last one more frame and view 0 is
            // applied at the next Update.
            if (Index >= 3)
            {
                Index = 0;
            }
        }
    }

    public override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (MoveTo != null)
        {
            // Position comes first because the turn below is aimed from the new place. A cut
            // overwrites mVelocity, so the next glide starts from the anchor's motion.
            Transform.Position = Glide.Next(Transform.Position, MoveTo, ref mVelocity, ChaseTime, dt);
        }
        if (LookAt == null)
        {
            return;
        }
        if (RollTo != null)
        {
            // The up vector is damped with its own velocity, so the roll eases in separately from
            // the movement.
            var up = MathUtil.SmoothDamp(Transform.Up, RollTo.Up, ref mRollVelocity, ChaseTime, dt);
            Transform.LookAt(LookAt.Position, up);
        }
        else
        {
            Transform.LookAt(LookAt.Position);
        }
    }

    /// <summary>Camera button: the first press of a mission allows the cabin view, then the next view.</summary>
    public void CamChangeMethod()
    {
        // The first press also leaves view 0, so the cabin appears only when the views come round
        // again: from Index 0, on the third press.
        if (Services.Prefs.GetInt(PrefKeys.CabinView) == 0)
        {
            Services.Prefs.SetInt(PrefKeys.CabinView, 1);
        }
        Index++;
    }

    /// <summary>Horn button: one overlapping play of the horn through the main camera's audio source.</summary>
    public void PlayHorn()
    {
        // Falls back to this object's own source when the tagged camera or its source is missing;
        // with neither, nothing plays.
        var source = FindWithTag("MainCamera")?.GetComponent<AudioSource>() ?? GetComponent<AudioSource>();
        source?.PlayOneShot(clip, 1f);
    }

    private void ApplyView(bool engineStarted)
    {
        switch (Index)
        {
            case 0:
                SetAnchors("Cam2", "LookAt2");
                var cabinAllowed = Services.Prefs.GetInt(PrefKeys.CabinView) == 1;
                if (engineStarted && cabinAllowed)
                {
                    CabinView.SetActive(true);
                }
                else if (!engineStarted && !cabinAllowed)
                {
                    CabinView.SetActive(false);
                }
                break;
            case 1:
                SetAnchors("Target", "Body");
                CabinView.SetActive(false);
                break;
            case 2:
                SetAnchors("Cam3", "Body");
                CabinView.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// A missing tag sets its anchor to null, and LateUpdate then leaves the camera's position or
    /// rotation as it was.
    /// </summary>
    private void SetAnchors(string moveTag, string lookTag)
    {
        var scene = GameObject.Scene!;
        MoveTo = anchors.Find(scene, moveTag)?.Transform;
        LookAt = anchors.Find(scene, lookTag)?.Transform;
    }
}
