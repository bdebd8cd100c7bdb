using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>
/// The showroom camera's blend between presentation poses, and the name plates that go with them.
/// There is one pose per position, then the departure shot last.
/// </summary>
public sealed class ShowroomCamera(Transform cam, Transform[] poses, GameObject[] names, GameObject back)
{
    /// <summary>Moves the camera a share t (0..1) of the way to the pose of the position shown.</summary>
    public void Blend(int index, float t)
    {
        var target = Target(index);
        if (target == null)
        {
            return;
        }
        t = MathUtil.Clamp01(t);
        cam.Position = MathUtil.Lerp(cam.Position, target.Position, t);
        cam.Rotation = EulerAngles.Lerp(cam.Rotation, target.Rotation, t);
        ShowNamePlate(index);
        if (index == TrainSelection.ChosenIndex)
        {
            // The departure shot closes in twice as fast as it turns.
            cam.Position = MathUtil.Lerp(cam.Position, Departure.Position, t);
        }
    }

    private Transform? Target(int index) => index switch
    {
        TrainSelection.ChosenIndex => Departure,
        _ when index >= 0 && index < poses.Length - 1 => poses[index],
        _ => null,
    };

    private Transform Departure => poses[^1];

    private void ShowNamePlate(int index)
    {
        if (index < 0 || index >= names.Length)
        {
            return;
        }
        for (var i = 0; i < names.Length; i++)
        {
            names[i].SetActive(i == index);
        }
        if (index == 0)
        {
            back.SetActive(false);
        }
    }
}
