using Ferrovane.Engine.Animation;

namespace Ferrovane.Game.World;

/// <summary>The drop-off stop with its view, and the final stop.</summary>
public sealed partial class Manager
{
    // Delayed calls made while driving keep their delegates, made with the component, so a zone costs no allocation.
    private readonly Action saveZoneCall;
    private readonly Action camOnCall;
    private readonly Action hurdleOnCall;
    private readonly Action camOffCall;

    public Manager()
    {
        saveZoneCall = SaveZone;
        camOnCall = CamOn;
        hurdleOnCall = HurdleOn;
        camOffCall = CamOff;
    }

    /// <summary>Every stay in a "DropPassenger" zone: brake, and once standing, the drop-off view (first stop only).</summary>
    private void DropOffStop()
    {
        DropStays = true;
        if (!Standing)
        {
            return;
        }
        DropStay = true;
        if (!once)
        {
            Invoke(camOnCall, 2f);
            Invoke(hurdleOnCall, 3f);
            Invoke(camOffCall, 4f);
            once = true;
        }
    }

    /// <summary>Every stay in a "Complete" zone: brake to a standstill, then the passengers show and the mission is won.</summary>
    private void FinalStop()
    {
        completes = true;
        if (Standing)
        {
            SetDropCharacters(true);
            complete = true;
        }
    }

    /// <summary>The drop-off view; not shown after the train has hit a barrier.</summary>
    public void CamOn()
    {
        if (failed)
        {
            return;
        }
        DroppointCharacters.SetActive(true);
        Cam.SetActive(true);
        canvas.SetActive(false);
    }

    public void HurdleOn()
    {
        var animator = StopHurdledrop.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }

    public void CamOff()
    {
        Cam.SetActive(false);
        canvas.SetActive(true);
        DroppointCharacters.SetActive(false);
    }

    public void SaveZone() => SaveZoneMessage.SetActive(false);
}
