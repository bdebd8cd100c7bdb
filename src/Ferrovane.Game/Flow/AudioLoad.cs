using Ferrovane.Engine.Core;

namespace Ferrovane.Game.Flow;

/// <summary>Keeps the first music object alive across every later scene change; later copies end with their scene.</summary>
public sealed class AudioLoad : Component
{
    public static bool created { get => KeptMusic.Created; set => KeptMusic.Created = value; }

    public override void Awake()
    {
        if (!created)
        {
            GameObject.SurvivesSceneChange = true;
            created = true;
        }
    }
}
