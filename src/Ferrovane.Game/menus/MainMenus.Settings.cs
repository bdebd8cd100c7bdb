using Ferrovane.Engine.Core;
using Ferrovane.Game.State;

namespace Ferrovane.Game.Menus;

/// <summary>The settings panel: music and sound-effect switches, graphics quality and the recommended quality.</summary>
public sealed partial class MainMenus
{
    public const string LowQualityText = " Low Quality ";
    public const string MediumQualityText = " Medium Quality";
    public const string HighQualityText = " High Quality";

    public void Music()
    {
        MusicToggle = !MusicToggle;
        Host.Audio.Paused = MusicToggle;
        ShowMusicSwitch(!MusicToggle);
        Services.Prefs.SetInt(PrefKeys.OnMusic, MusicToggle ? 1 : 0);
    }

    public void Sound()
    {
        SoundToggle = !SoundToggle;
        SoundOn.SetActive(!SoundToggle);
        SoundOff.SetActive(SoundToggle);
        Services.Prefs.SetInt(PrefKeys.OnSound, SoundToggle ? 1 : 0);
    }

    public void LowGraphics() => SetQuality(0, 2, LowHighlight);

    public void MediumGraphics() => SetQuality(3, 1, MediumHighlight);

    public void HighGraphics() => SetQuality(5, 0, HighHighlight);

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

    /// <summary>The stored setting wins over a press or the scene start, one frame later.</summary>
    private void ApplyStoredMusic()
    {
        var music = Services.Prefs.GetInt(PrefKeys.OnMusic);
        if (music == 1)
        {
            Host.Audio.Paused = true;
            ShowMusicSwitch(false);
        }
        else if (music == 0)
        {
            Host.Audio.Paused = false;
            ShowMusicSwitch(true);
        }
    }

    private void ApplyStoredSound()
    {
        var sound = Services.Prefs.GetInt(PrefKeys.OnSound);
        if (sound == 1)
        {
            ButtonSound.SetActive(false);
        }
        else if (sound == 0)
        {
            ButtonSound.SetActive(true);
        }
    }

    private void ShowMusicSwitch(bool on)
    {
        MusicOn.SetActive(on);
        MusicOff.SetActive(!on);
    }

    private void SetQuality(int level, int textureLimit, GameObject mark)
    {
        Host.Graphics.QualityLevel = level;
        Host.Graphics.TextureLimit = textureLimit;
        LowHighlight.SetActive(mark == LowHighlight);
        MediumHighlight.SetActive(mark == MediumHighlight);
        HighHighlight.SetActive(mark == HighHighlight);
    }

    private void ShowRecommendedQuality()
    {
        var text = RecommendedQuality(Services.Platform.GraphicsMemoryMb, Services.Platform.SystemMemoryMb);
        if (text != null)
        {
            RecomendedSettings.Text = text;
            RecomendedSetting.Text = text;
        }
    }
}
