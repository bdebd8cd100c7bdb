using Ferrovane.Engine.Audio;
using Ferrovane.Engine.Core;
using Ferrovane.Engine.Services;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>The settings panel's switches, quality highlights and the two recommendation labels.</summary>
public sealed record MenuSettingsViews(
    GameObject MusicOn, GameObject MusicOff, GameObject SoundOn, GameObject SoundOff, GameObject ButtonSound,
    GameObject LowHighlight, GameObject MediumHighlight, GameObject HighHighlight, Label RecommendedA, Label RecommendedB);

/// <summary>
/// The main menu's settings: music and sound-effect switches (stored, and the stored value wins one
/// frame later), graphics quality, and the quality the device's memory suggests.
/// </summary>
public sealed class MenuSettings(IPreferences prefs, AudioSystem audio, GraphicsSettings graphics, IPlatform platform, MenuSettingsViews views)
{
    public const string LowQualityText = " Low Quality ";
    public const string MediumQualityText = " Medium Quality";
    public const string HighQualityText = " High Quality";

    /// <summary>Flips the music switch (true: music off) and returns its new state.</summary>
    public bool ToggleMusic(bool off)
    {
        off = !off;
        audio.Paused = off;
        ShowMusicSwitch(!off);
        prefs.SetInt(PrefKeys.OnMusic, off ? 1 : 0);
        return off;
    }

    /// <summary>Flips the sound-effect switch (true: effects off) and returns its new state.</summary>
    public bool ToggleSound(bool off)
    {
        off = !off;
        views.SoundOn.SetActive(!off);
        views.SoundOff.SetActive(off);
        prefs.SetInt(PrefKeys.OnSound, off ? 1 : 0);
        return off;
    }

    public void SetQuality(int level, int textureLimit, GameObject mark)
    {
        graphics.QualityLevel = level;
        graphics.TextureLimit = textureLimit;
        Mark(mark);
    }

    /// <summary>
    /// Marks the quality the game runs at as the panel opens, as the other switches show theirs:
    /// levels below Medium's 3 read as Low, below High's 5 as Medium.
    /// </summary>
    public void ShowChosenQuality() =>
        Mark(graphics.QualityLevel < 3 ? views.LowHighlight : graphics.QualityLevel < 5 ? views.MediumHighlight : views.HighHighlight);

    private void Mark(GameObject mark)
    {
        views.LowHighlight.SetActive(mark == views.LowHighlight);
        views.MediumHighlight.SetActive(mark == views.MediumHighlight);
        views.HighHighlight.SetActive(mark == views.HighHighlight);
    }

    /// <summary>Each frame: the stored switches win over a press or the scene start, and the recommendation is shown.</summary>
    public void ApplyStored()
    {
        var music = prefs.GetInt(PrefKeys.OnMusic);
        if (music is 0 or 1)
        {
            audio.Paused = music == 1;
            ShowMusicSwitch(music == 0);
        }
        var sound = prefs.GetInt(PrefKeys.OnSound);
        if (sound is 0 or 1)
        {
            views.ButtonSound.SetActive(sound == 0);
        }
    }

    public void ShowRecommendedQuality()
    {
        if (RecommendedQuality(platform.GraphicsMemoryMb, platform.SystemMemoryMb) is { } text)
        {
            views.RecommendedA.Text = text;
            views.RecommendedB.Text = text;
        }
    }

    /// <summary>
    /// The quality a device's memory suggests (sizes in megabytes, negative when unknown), or null
    /// when only an unknown size keeps it from "high" and the labels are left as they are.
    /// </summary>
    public static string? RecommendedQuality(int graphicsMb, int systemMb)
    {
        if (graphicsMb is >= 0 and <= 256 || systemMb is >= 0 and <= 1024)
        {
            return LowQualityText;
        }
        if (graphicsMb is >= 257 and <= 512 || systemMb is >= 1025 and <= 2048)
        {
            return MediumQualityText;
        }
        if (graphicsMb <= 512 && systemMb <= 2048)
        {
            return null;
        }
        return HighQualityText;
    }

    private void ShowMusicSwitch(bool on)
    {
        views.MusicOn.SetActive(on);
        views.MusicOff.SetActive(!on);
    }
}
