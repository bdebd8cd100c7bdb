using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Services;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Flow;

/// <summary>The stored music switch applied to the listener: 1 pauses it, 0 plays it, anything else leaves it as it is.</summary>
public sealed class MusicSetting(IPreferences prefs, AudioSystem audio)
{
    public void Apply()
    {
        var music = prefs.GetInt(PrefKeys.OnMusic);
        if (music is 0 or 1)
        {
            audio.Paused = music == 1;
        }
    }
}
