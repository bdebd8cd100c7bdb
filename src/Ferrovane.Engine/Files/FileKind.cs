namespace Ferrovane.Engine.Files;

/// <summary>What sits at a path in the data folder, as far as the game cares.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A FIFO, a device or a socket: never read or written as a file.</summary>
    Special,
}
