namespace Ferrovane.Desktop.Rendering;

/// <summary>What the last drawn frame cost: mesh parts drawn and culled, raylib draw calls, vertices issued, particles.</summary>
public readonly record struct FrameStats(int MeshesDrawn, int MeshesCulled, int DrawCalls, int Particles, long Vertices = 0);
