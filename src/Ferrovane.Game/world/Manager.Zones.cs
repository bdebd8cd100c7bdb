/*
 * Turns trigger callbacks on the train into track flags and direct scene changes, chosen by the
 * tag of the collider touched. Entering handles one-time events such as failure or starting other
 * trains, staying re-asserts a state for as long as contact lasts, and leaving lowers it again.
 * The two stop zones pass from OnTriggerStay to DropOffStop and FinalStop, because the train may
 * come to a standstill well after it entered.
 */
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Mission;

namespace Ferrovane.Game.World;

/// <summary>Zone effects by the zone's tag: entering, staying in and leaving it.</summary>
public sealed partial class Manager
{
    public override void OnTriggerEnter(BoxCollider other)
    {
        switch (other.Tag)
        {
            case "AIActive":
                ActivateAiTrain();
                break;
            case "LevelFail":
                failed = true;
                Debug.Log("Level to be failed");
                Rights = Lefts = false;
                break;
            case "LevelFails":
                laevelfailedNR = true;
                Debug.Log("Level to be failed");
                Rights = Lefts = false;
                break;
            case "OffJunction":
                OffJunction = true;
                break;
            case "DropTrigger":
                dropmsg = true;
                break;
            case "CompleteTrigger":
                completes = true;
                break;
            case "Pole":
                SetAiFollowers(true);
                break;
        }
    }

    public override void OnTriggerStay(BoxCollider other)
    {
        switch (other.Tag)
        {
            case "Rights":
                Lefts = false;
                Rights = true;
                break;
            case "Lefts":
                Lefts = true;
                Rights = false;
                break;
            // Once failed is set the guard matches no case, so staying here changes neither flag;
            // Left and Right keep their values until the exit case clears them.
            case "Right" when !failed:
                Left = false;
                Right = true;
                break;
            case "Left" when !failed:
                Left = true;
                Right = false;
                break;
            case "SpeedSlow":
                speedslow = true;
                break;
            case "Station":
                Instation = true;
                // Repeated on every stay, so the particles go off again if something else turned
                // them on inside the station.
                CamParticle.SetActive(false);
                break;
            case "Tunnel":
                CamParticle.SetActive(false);
                break;
            case "DropPassenger":
                DropOffStop();
                break;
            case "Complete":
                FinalStop();
                break;
        }
    }

    public override void OnTriggerExit(BoxCollider other)
    {
        switch (other.Tag)
        {
            case "SpeedSlow":
                speedslow = false;
                SaveZoneMessage.SetActive(true);
                // Uses the delegate kept from the constructor; SaveZone hides the message 3 s
                // later.
                Invoke(saveZoneCall, 3f);
                exit = true;
                break;
            case "DropPassenger":
                // The once flag stays raised, so coming back into the zone brakes again but does
                // not replay the drop-off view.
                DropStay = DropStays = false;
                break;
            case "Station":
                Instation = false;
                CamParticle.SetActive(true);
                // A one-shot signal: StagAnim.Update lowers it when it starts the stag's run.
                StagRun = true;
                break;
            case "Tunnel":
                CamParticle.SetActive(true);
                break;
            case "Right" or "Left":
                Left = Right = false;
                break;
            case "Rights" or "Lefts":
                Lefts = Rights = false;
                break;
        }
    }

    private void ActivateAiTrain()
    {
        // An empty array, a null entry or a train without a TrainManager gives null here;
        // activation is then skipped, but the log line is still written.
        var ai = AITrain.Length > 0 ? AITrain[0]?.GetComponent<TrainManager>() : null;
        if (ai != null)
        {
            ai.IsActive = true;
        }
        Debug.Log("AI is Active");
    }
}
