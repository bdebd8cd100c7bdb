using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Menus;

/// <summary>The showroom camera's blend between presentation poses, and the name plates that go with them.</summary>
public sealed partial class TrainSelection
{
    private void BlendCamera()
    {
        var target = CameraTarget();
        if (target == null)
        {
            return;
        }
        var t = MathUtil.Clamp01(Time.DeltaTime * Speed);
        var cam = Cam.Transform;
        cam.Position = MathUtil.Lerp(cam.Position, target.Position, t);
        cam.Rotation = EulerAngles.Lerp(cam.Rotation, target.Rotation, t);
        ShowNamePlate();
        if (Index == ChosenIndex)
        {
            // The departure shot closes in twice as fast as it turns.
            cam.Position = MathUtil.Lerp(cam.Position, EndMarker[5].Position, t);
        }
    }

    private Transform? CameraTarget() => Index switch
    {
        >= 0 and <= 4 => EndMarker[Index],
        ChosenIndex => EndMarker[5],
        _ => null,
    };

    private void ShowNamePlate()
    {
        if (Index is < 0 or > 4)
        {
            return;
        }
        for (var i = 0; i < 5; i++)
        {
            Names[i].SetActive(i == Index);
        }
        if (Index == 0)
        {
            btnback.SetActive(false);
        }
    }
}
