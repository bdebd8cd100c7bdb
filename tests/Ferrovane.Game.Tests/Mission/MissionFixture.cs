using Ferrovane.Engine.Core;
using Ferrovane.Game.Mission;
using Ferrovane.Game.State;
using Ferrovane.TestSupport;

namespace Ferrovane.Game.Tests.Mission;

/// <summary>A loaded test mission with helpers to drive it frame by frame.</summary>
public sealed class MissionFixture
{
    public const int Intro = 181;

    private MissionFixture(GameHost host, TestMission m, TestServices services)
    {
        Host = host;
        M = m;
        Services = services;
    }

    public GameHost Host { get; }
    public TestMission M { get; }
    public TestServices Services { get; }
    public GameplayManager Gm => M.Gm;

    /// <summary>Fresh statics, the tutorial done (unless told otherwise), the scene loaded and its first frame run.</summary>
    public static MissionFixture Start(TestMissionPlan? plan = null, bool tutorialDone = true, Action<TestServices>? prepare = null)
    {
        LaunchState.Reset();
        var services = new TestServices();
        if (tutorialDone)
        {
            services.Prefs.SetInt(PrefKeys.TutorialEnd, 1);
        }
        prepare?.Invoke(services);
        var (host, m, _) = TestMissionScene.Create(plan ?? new TestMissionPlan { Zones = TestMissionPlan.NoZones }, services);
        host.Step();
        return new MissionFixture(host, m, services);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps past the 3 s intro, so the HUD canvas is shown.</summary>
    public void PastIntro() => Host.Step(Intro);

    /// <summary>Puts the train's body at a distance along the main track (the zones are tested next frame).</summary>
    public void PutBody(float z) => M.Body.Transform.Position = TestMission.At(z);

    /// <summary>Sets the published speed as the train motion would.</summary>
    public static void Speed(float v) => TrainManager.speedcheck = v;

    public int Pref(string key) => Services.Prefs.GetInt(key);

    public IReadOnlyList<string> Events => Services.Analytics.Events;

    public IReadOnlyList<string> Lines => Services.Log.Lines;

    /// <summary>Steps until the condition holds, returning the frames taken, or -1 after the limit.</summary>
    public int StepUntil(Func<bool> condition, int limit)
    {
        for (var i = 1; i <= limit; i++)
        {
            Host.Step();
            if (condition())
            {
                return i;
            }
        }
        return -1;
    }
}
