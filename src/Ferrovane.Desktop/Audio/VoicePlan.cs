namespace Ferrovane.Desktop.Audio;

/// <summary>The target state, and whether the clip must start again from its beginning first.</summary>
public readonly record struct VoicePlan(VoiceTarget Target, bool Restart);
