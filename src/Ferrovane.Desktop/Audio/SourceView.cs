namespace Ferrovane.Desktop.Audio;

/// <summary>The part of a source's state the backend follows.</summary>
public readonly record struct SourceView(string? ClipName, bool IsPlaying, bool IsPaused, int StartCount, bool Active);
