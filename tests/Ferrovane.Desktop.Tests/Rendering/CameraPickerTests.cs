/*
 * Holds CameraPicker.Active to the camera the host itself chooses. Of the cameras that are enabled
 * and on an active object, the greatest Depth wins, the first made wins a tie, and with none left
 * the result is null. The second test changes one scene between picks without stepping the host,
 * so each change must show in the very next pick.
 */
using Ferrovane.Desktop.Rendering;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.TestSupport;

namespace Ferrovane.Desktop.Tests.Rendering;

public class CameraPickerTests
{
    /// <summary>
    /// Each number is a camera's depth; "x" switches its object off and "d" disables the component.
    /// The result is an index among all cameras made: in "1,x9,3" the 9 is off, so 3 wins at index
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("", -1)]
    [InlineData("0", 0)]
    [InlineData("0,0", 0)]
    [InlineData("0,2,1", 1)]
    [InlineData("5,x2,3", 0)]
    [InlineData("1,x9,3", 2)]
    [InlineData("d4,1", 1)]
    [InlineData("x1,x2", -1)]
    public void PicksTheCameraTheHostPicks(string cameras, int expected)
    {
        var made = new List<Camera>();
        var host = TestHost.WithScene((scene, _) =>
        {
            foreach (var plan in cameras.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var go = scene.Create("cam" + made.Count);
                var cam = go.AddComponent<Camera>();
                cam.Depth = int.Parse(plan.TrimStart('x', 'd'));
                if (plan.StartsWith('x'))
                {
                    go.SetActive(false);
                }
                if (plan.StartsWith('d'))
                {
                    cam.Enabled = false;
                }
                made.Add(cam);
            }
        });
        host.Step();
        var picked = CameraPicker.Active(host.Scene);
        Assert.Same(host.ActiveCamera, picked);
        Assert.Equal(expected, picked == null ? -1 : made.IndexOf(picked));
    }

    /// <summary>The cameras are found once per change of the scene: one made later, or switched on and off, is still followed.</summary>
    [Fact]
    public void FollowsCamerasMadeOrSwitchedAfterTheFirstPick()
    {
        Camera? first = null;
        var host = TestHost.WithScene((scene, _) => first = scene.Create("cam0").AddComponent<Camera>());
        host.Step();
        Assert.Same(first, CameraPicker.Active(host.Scene));

        var deeper = host.Scene.Create("cam1").AddComponent<Camera>();
        deeper.Depth = 3;
        Assert.Same(deeper, CameraPicker.Active(host.Scene));

        deeper.Enabled = false;
        Assert.Same(first, CameraPicker.Active(host.Scene));
        // Enabled again first, so that the inactive object alone keeps this camera out.
        deeper.Enabled = true;
        deeper.GameObject.SetActive(false);
        Assert.Same(first, CameraPicker.Active(host.Scene));

        var view = host.Scene.Create("view");
        // Picking between making the object and giving it a camera shows that the added component
        // is noticed by itself.
        Assert.Same(first, CameraPicker.Active(host.Scene));
        var late = view.AddComponent<Camera>();
        late.Depth = 5;
        Assert.Same(late, CameraPicker.Active(host.Scene));
    }
}
