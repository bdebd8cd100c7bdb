namespace Ferrovane.Game.Content;

/// <summary>The install's own content cannot be used (no content folder, a broken trains file); the message names every fault.</summary>
public sealed class ContentUnusableException(string message) : InvalidOperationException(message);
