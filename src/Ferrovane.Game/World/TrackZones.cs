/*
 * Turns zone tags into changes of the static Manager flags, which other components read, and
 * passes the stop and other-train tags on to TrackStops and OtherTrains. Enter raises flags that
 * no Exit case lowers, so they last until TrackFlags.Reset. Stay raises its flags again on each
 * call, and Exit lowers the ones tied to being inside a zone. A tag without a case does nothing.
 */
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;

namespace Ferrovane.Game.World;

/// <summary>Zone effects by the zone's tag: entering, staying in and leaving it raise and lower the track flags.</summary>
public sealed class TrackZones
{
    private readonly IDebugLog log;
    private readonly TrackStops stops;
    private readonly OtherTrains others;
    private readonly GameObject camParticle;
    private readonly GameObject saveZoneMessage;
    private readonly Action hideSaveZoneLater;

    public TrackZones(IDebugLog log, TrackStops stops, OtherTrains others, GameObject camParticle, GameObject saveZoneMessage, Action hideSaveZoneLater)
    {
        this.log = log;
        this.stops = stops;
        this.others = others;
        this.camParticle = camParticle;
        this.saveZoneMessage = saveZoneMessage;
        this.hideSaveZoneLater = hideSaveZoneLater;
    }

    public void Enter(string tag)
    {
        switch (tag)
        {
            case "AIActive":
                others.Activate();
                break;
            case "LevelFail":
                // Besides recording the failure, this blocks the "Right" and "Left" cases of Stay
                // and keeps TrackStops.CamOn from showing the drop-off view.
                Manager.failed = true;
                log.Log("Level to be failed");
                Manager.Rights = Manager.Lefts = false;
                break;
            case "LevelFails":
                Manager.laevelfailedNR = true;
                log.Log("Level to be failed");
                Manager.Rights = Manager.Lefts = false;
                break;
            case "OffJunction":
                Manager.OffJunction = true;
                break;
            case "DropTrigger":
                Manager.dropmsg = true;
                break;
            case "CompleteTrigger":
                // Raised ahead of the "Complete" zone, where FinalStop raises it again; complete
                // itself waits there until the published speed is exactly 0.
                Manager.completes = true;
                break;
            case "Pole":
                others.SetFollowers(true);
                break;
        }
    }

    public void Stay(string tag)
    {
        switch (tag)
        {
            case "Rights":
                Manager.Lefts = false;
                Manager.Rights = true;
                break;
            case "Lefts":
                Manager.Lefts = true;
                Manager.Rights = false;
                break;
            // Each side lowers the other, so at most one of the pair is up. After a failure the
            // guard skips both cases, yet Exit still lowers the pair.
            case "Right" when !Manager.failed:
                Manager.Left = false;
                Manager.Right = true;
                break;
            case "Left" when !Manager.failed:
                Manager.Left = true;
                Manager.Right = false;
                break;
            case "SpeedSlow":
                Manager.speedslow = true;
                break;
            case "Station":
                Manager.Instation = true;
                camParticle.SetActive(false);
                break;
            case "Tunnel":
                camParticle.SetActive(false);
                break;
            case "DropPassenger":
                stops.DropOffStop();
                break;
            case "Complete":
                stops.FinalStop();
                break;
        }
    }

    public void Exit(string tag)
    {
        switch (tag)
        {
            case "SpeedSlow":
                Manager.speedslow = false;
                // Nothing in this class hides the message again; that is left to the delegate
                // called next.
                saveZoneMessage.SetActive(true);
                hideSaveZoneLater();
                Manager.exit = true;
                break;
            case "DropPassenger":
                // Manager.once stays up, so coming back into a drop-off zone brakes the train
                // again but does not schedule the view a second time.
                Manager.DropStay = Manager.DropStays = false;
                break;
            case "Station":
                Manager.Instation = false;
                camParticle.SetActive(true);
                // A one-shot signal: StagAnim.Update lowers it once it has started the run.
                Manager.StagRun = true;
                break;
            case "Tunnel":
                camParticle.SetActive(true);
                break;
            case "Right" or "Left":
                Manager.Left = Manager.Right = false;
                break;
            case "Rights" or "Lefts":
                Manager.Lefts = Manager.Rights = false;
                break;
        }
    }
}
