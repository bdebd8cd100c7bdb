namespace Ferrovane.Game.Mission;

/// <summary>Puts the train motion's process-wide value back to its launch value.</summary>
public static class TrainStatics
{
    public static void Reset() => TrainManager.speedcheck = 0f;
}
