using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>The showroom camera's blend between presentation poses, and the name plates that go with them.</summary>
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
            cam.Position = MathUtil.Lerp(cam.Position, poses[5].Position, t);
        }
    }

    private Transform? Target(int index) => index switch
    {
        >= 0 and <= 4 => poses[index],
        TrainSelection.ChosenIndex => poses[5],
        _ => null,
    };

    private void ShowNamePlate(int index)
    {
        if (index is < 0 or > 4)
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
