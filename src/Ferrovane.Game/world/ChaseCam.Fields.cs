using System.Numerics;
using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;

namespace Ferrovane.Game.World;

/// <summary>The driving camera: glides to the train's anchor of the current view.</summary>
public sealed partial class ChaseCam : Component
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
}
