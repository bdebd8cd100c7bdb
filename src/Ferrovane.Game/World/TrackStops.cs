using Ferrovane.Engine.Animation;
using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.World;

/// <summary>The drop-off stop with its view (first stop only), and the final stop where the mission is won.</summary>
public sealed class TrackStops
{
    private readonly GameObject[] dropCharacters;
    private readonly GameObject droppointCharacters;
    private readonly GameObject cam;
    private readonly GameObject canvas;
    private readonly GameObject hurdle;
    private readonly Action scheduleDropView;

    /// <param name="scheduleDropView">Schedules the drop-off view's three delayed calls (2, 3 and 4 s).</param>
    public TrackStops(GameObject[] dropCharacters, GameObject droppointCharacters, GameObject cam, GameObject canvas, GameObject hurdle, Action scheduleDropView)
    {
        this.dropCharacters = dropCharacters;
        this.droppointCharacters = droppointCharacters;
        this.cam = cam;
        this.canvas = canvas;
        this.hurdle = hurdle;
        this.scheduleDropView = scheduleDropView;
    }

    /// <summary>Published speed exactly 0: the train stands still.</summary>
    private static bool Standing => TrainManager.speedcheck == 0f;

    /// <summary>Every stay in a "DropPassenger" zone: brake, and once standing, the drop-off view (first stop only).</summary>
    public void DropOffStop()
    {
        Manager.DropStays = true;
        if (!Standing)
        {
            return;
        }
        Manager.DropStay = true;
        if (!Manager.once)
        {
            scheduleDropView();
            Manager.once = true;
        }
    }

    /// <summary>Every stay in a "Complete" zone: brake to a standstill, then the passengers show and the mission is won.</summary>
    public void FinalStop()
    {
        Manager.completes = true;
        if (Standing)
        {
            SetDropCharacters(true);
            Manager.complete = true;
        }
    }

    /// <summary>The drop-off view; not shown after the train has hit a barrier.</summary>
    public void CamOn()
    {
        if (Manager.failed)
        {
            return;
        }
        droppointCharacters.SetActive(true);
        cam.SetActive(true);
        canvas.SetActive(false);
    }

    public void HurdleOn()
    {
        var animator = hurdle.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = true;
        }
    }

    public void CamOff()
    {
        cam.SetActive(false);
        canvas.SetActive(true);
        droppointCharacters.SetActive(false);
    }

    public void SetDropCharacters(bool visible)
    {
        for (var i = 0; i < 3 && i < dropCharacters.Length; i++)
        {
            dropCharacters[i]?.SetActive(visible);
        }
    }
}
