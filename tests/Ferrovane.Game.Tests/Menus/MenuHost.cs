using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Menus;

/// <summary>A fresh app with the game's scenes, opened at one scene, and lookups of that scene's objects by name.</summary>
internal sealed class MenuHost
{
    public MenuHost(float fps = 60f, TestServices? services = null, SceneRegistry? registry = null)
    {
        LaunchState.Reset();
        Services = services ?? new TestServices();
        Host = TestHost.Create(registry ?? GameScenes.CreateRegistry(), Services, 1f / fps);
    }

    public TestServices Services { get; }
    public GameHost Host { get; }
    public MemoryPreferences Prefs => Services.Prefs;

    /// <summary>Loads the scene and runs its first frame (creation, start and first frame step).</summary>
    public MenuHost Open(int sceneIndex)
    {
        Host.LoadScene(sceneIndex);
        Host.Step();
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames in the given seconds at the host's frame rate.</summary>
    public int Frames(float seconds) => (int)MathF.Round(seconds / Host.Time.FixedDelta);

    public GameObject Object(string name) =>
        Host.Scene.FindAny(name) ?? throw new InvalidOperationException($"scene {Host.Scene.BuildIndex} has no object '{name}'");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public Button Button(string name) => Object(name).GetComponent<Button>()!;

    public Label Label(string name) => Object(name).GetComponent<Label>()!;

    public T Component<T>() where T : class => Host.Scene.FindComponents<T>().Single();

    /// <summary>Presses a key as the player would and runs the frames that deliver it.</summary>
    public void Tap(Key key)
    {
        Host.Input.Tap(key);
        Host.Step(2);
    }

    /// <summary>Clicks a button as the player would and runs the frame that delivers it.</summary>
    public void Click(string name)
    {
        Assert.True(Host.Ui.Click(Button(name)), $"'{name}' cannot be clicked");
        Host.Step();
    }

    /// <summary>Steps until the scene changes (at most the given frames) and returns the frames it took.</summary>
    public int StepUntilScene(int sceneIndex, int maxFrames)
    {
        for (var i = 1; i <= maxFrames; i++)
        {
            Host.Step();
            if (Host.Scene.BuildIndex == sceneIndex)
            {
                return i;
            }
        }
        throw new InvalidOperationException($"scene {sceneIndex} not reached in {maxFrames} frames (now {Host.Scene.BuildIndex})");
    }
}
