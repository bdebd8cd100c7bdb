using Ferrovane.Engine.Audio;

namespace Ferrovane.Game.Scenes;

/// <summary>The sounds the menu screens use, by the names the window synthesises them under, with their lengths.</summary>
internal static class MenuClips
{
    public static AudioClip MenuMusic() => new("music_menu", 10f);

    public static AudioClip Click() => new("click", 0.03f);

    public static AudioClip Letter() => new("letter", 0.05f);

    public static AudioClip Horn() => new("horn", 1.2f);
}
