namespace Ferrovane.Desktop.Audio;

/// <summary>Turns the game's plain audio state into what each raylib voice should do this frame.</summary>
public static class VoicePlanner
{
    /// <param name="appliedStartCount">Start count the voice was last started for (-1 before its first start).</param>
    /// <param name="appliedClip">Clip the voice was last started with.</param>
    /// <param name="silenced">Listener paused, or the game is paused behind an advert.</param>
    public static VoicePlan Plan(int appliedStartCount, string? appliedClip, SourceView source, bool silenced)
    {
        if (source.ClipName == null || (!source.IsPlaying && !source.IsPaused))
        {
            return new VoicePlan(VoiceTarget.Stopped, false);
        }
        var restart = source.StartCount != appliedStartCount || !string.Equals(source.ClipName, appliedClip, StringComparison.Ordinal);
        var target = source.IsPlaying && source.Active && !silenced ? VoiceTarget.Playing : VoiceTarget.Held;
        return new VoicePlan(target, restart);
    }
}
