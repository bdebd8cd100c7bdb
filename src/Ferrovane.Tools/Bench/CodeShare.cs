namespace Ferrovane.Tools.Bench;

/// <summary>Whose code a CPU sample of the main thread was in.</summary>
public enum CodeShare
{
    /// <summary>The game's managed code and the .NET runtime under it (JIT, GC, stubs).</summary>
    Game,

    /// <summary>raylib: building the batches and draw calls the game asks for.</summary>
    Raylib,

    /// <summary>The GL driver, its shader code, the display libraries and the kernel.</summary>
    Driver,

    /// <summary>Shared libraries any of them use (libc and the like).</summary>
    Other,
}
