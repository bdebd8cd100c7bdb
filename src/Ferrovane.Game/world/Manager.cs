using System.Numerics;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.Splines;

namespace Ferrovane.Game.World;

/// <summary>
/// The track trigger handler on the player's train: the zones it passes, by the other collider's tag,
/// become track flags and a few immediate scene changes.
/// </summary>
public sealed partial class Manager
{
    /// <summary>Published speed exactly 0: the train stands still.</summary>
    private static bool Standing => TrainManager.speedcheck == 0f;

    public override void Start()
    {
        ResetFlags();
        canvas.SetActive(false);
        Cam.SetActive(false);
        DroppointCharacters.SetActive(false);
        SaveZoneMessage.SetActive(false);
        SetDropCharacters(false);
        SetAiFollowers(false);
    }

    public override void Update()
    {
        if (Services.Prefs.GetInt(PrefKeys.Revive) == 2)
        {
            failed = false;
        }
        if (complete || failed || GameplayManager.levelpause)
        {
            Host.Audio.Paused = true;
        }
        if (Host.Scene.BuildIndex == SceneIndex.City)
        {
            CamParticle.SetActive(false);
        }
        if (failed)
        {
            // The derailed train spins about its own up axis.
            Transform.Rotate(Axes.Up, 90f * Time.DeltaTime);
        }
    }

    private void SetDropCharacters(bool visible)
    {
        for (var i = 0; i < 3 && i < DropCharacters.Length; i++)
        {
            DropCharacters[i]?.SetActive(visible);
        }
    }

    /// <summary>The other trains 1 to 8 stand until a "Pole" zone starts them.</summary>
    private void SetAiFollowers(bool on)
    {
        for (var i = 1; i <= 8 && i < AITrain.Length; i++)
        {
            var f = AITrain[i]?.GetComponent<SplineFollower>();
            if (f != null)
            {
                f.Enabled = on;
            }
        }
    }
}
