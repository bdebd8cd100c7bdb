using System.Reflection;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Physics;
using Ferrovane.Game.Mission;
using Ferrovane.Game.Scenes;
using Ferrovane.Game.World;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Checks a built environment scene the way its components will use it, so a missing reference fails
/// the build naming the scene, the object and the field instead of tripping a frame step later.
/// </summary>
internal static class SceneChecks
{
    /// <summary>Tags the components look up themselves: the controller's HUD objects and fire, the camera anchors, the player.</summary>
    public static readonly string[] FoundByTag =
    {
        SceneTags.TimeUp, SceneTags.FuelPanel, SceneTags.LoadingPanel, SceneTags.Brake, SceneTags.SpeedSlider, SceneTags.TurnSlider, SceneTags.CameraButton, SceneTags.HornButton,
        SceneTags.SpeedBox, SceneTags.Health, SceneTags.Fuel, SceneTags.TimerBox, SceneTags.Fire, SceneTags.Cam2, SceneTags.LookAt2, SceneTags.Target, SceneTags.Body, SceneTags.Cam3, SceneTags.Player,
    };

    /// <summary>Fields a component finds by itself, so the scene leaves them empty.</summary>
    private static readonly HashSet<(Type, string)> SelfFound = new()
    {
        (typeof(GameplayManager), nameof(GameplayManager.Fire)),
        (typeof(ChaseCam), nameof(ChaseCam.LookAt)),
        (typeof(ChaseCam), nameof(ChaseCam.MoveTo)),
        (typeof(ChaseCam), nameof(ChaseCam.RollTo)),
    };

    /// <summary>Lists whose empty places are meant: a pack file may hold fewer than ten groups.</summary>
    private static readonly HashSet<(Type, string)> Sparse = new()
    {
        (typeof(LeveltoLoad), nameof(LeveltoLoad.Levels)),
    };

    private static readonly Type[] Checked =
    {
        typeof(GameplayManager), typeof(Manager), typeof(LeveltoLoad), typeof(MDJunctionControl), typeof(Tutorial), typeof(ChaseCam),
    };

    public static void Verify(Scene scene, int sceneIndex)
    {
        var faults = new List<string>();
        foreach (var tag in FoundByTag)
        {
            if (scene.FindWithTag(tag) == null)
            {
                faults.Add($"scene {sceneIndex}: no active object is tagged \"{tag}\"");
            }
        }
        foreach (var type in Checked)
        {
            foreach (var c in scene.FindComponents<Component>())
            {
                if (c.GetType() == type)
                {
                    CheckFields(c, sceneIndex, faults);
                }
            }
        }
        if (scene.FindWithTag(SceneTags.Player) is { } player && player.GetComponent<Rigidbody>() == null)
        {
            faults.Add($"scene {sceneIndex}: object '{player.Name}' (tagged \"Player\") has no Rigidbody");
        }
        if (faults.Count > 0)
        {
            throw new SceneBuildException(string.Join("\n", faults));
        }
    }

    private static void CheckFields(Component c, int sceneIndex, List<string> faults)
    {
        var type = c.GetType();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType || field.FieldType == typeof(string) || SelfFound.Contains((type, field.Name)))
            {
                continue;
            }
            var value = field.GetValue(c);
            var where = $"scene {sceneIndex}: object '{c.GameObject.Name}' ({type.Name})";
            if (value == null)
            {
                faults.Add($"{where} has no {field.Name}");
            }
            else if (value is Array items && !Sparse.Contains((type, field.Name)))
            {
                for (var i = 0; i < items.Length; i++)
                {
                    if (items.GetValue(i) == null)
                    {
                        faults.Add($"{where} has no {field.Name}[{i}]");
                    }
                }
            }
        }
    }
}
