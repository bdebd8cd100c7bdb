namespace Ferrovane.Game.World;

/// <summary>Lowers the tutorial's step flags: at app launch and at each driving scene's start.</summary>
public static class TutorialFlags
{
    public static void Reset() =>
        Tutorial.engineoff = Tutorial.engineon = Tutorial.camera = Tutorial.brake = Tutorial.horn = Tutorial.speed = Tutorial.turn = false;
}
