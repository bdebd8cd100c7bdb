namespace Ferrovane.Desktop.Rendering;

/// <summary>What the last drawn frame cost: meshes drawn, meshes culled, raylib draw calls, particles.</summary>
public readonly record struct FrameStats(int MeshesDrawn, int MeshesCulled, int DrawCalls, int Particles);
