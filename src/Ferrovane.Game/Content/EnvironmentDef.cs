using Ferrovane.Engine.Audio;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.Scenes.Environment;

namespace Ferrovane.Game.Content;

/// <summary>
/// One environment scene as its data file describes it: the look, the values every mission of the scene
/// shares (clock, fuel, health, music) and the routes of its ten missions.
/// </summary>
public sealed record EnvironmentDef(
    string File,
    int SceneIndex,
    LookDef Look,
    GroundDef Ground,
    SceneryDef Scenery,
    CameraParticles Particles,
    string Music,
    float Timer,
    float Fuel,
    float Health,
    IReadOnlyList<MissionRouteDef> Missions)
{
    /// <summary>The environment's own music loop when the file writes one out; <see cref="Music"/> is then the name it is played by.</summary>
    public MusicScore? Score { get; init; }

    /// <summary>The clock of a group's mission in seconds: its own timer, else the file's.</summary>
    public float TimerOf(int group) => Group(group)?.Timer ?? Timer;

    /// <summary>The route of a content group (1..10), or null.</summary>
    public MissionRouteDef? Group(int group)
    {
        foreach (var m in Missions)
        {
            if (m.Group == group)
            {
                return m;
            }
        }
        return null;
    }
}
