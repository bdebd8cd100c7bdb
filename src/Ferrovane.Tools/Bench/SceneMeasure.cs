using Ferrovane.Engine.Core;

namespace Ferrovane.Tools.Bench;

/// <summary>What the headless bench measured of one scene: time and managed allocation of its frame steps.</summary>
public sealed record SceneMeasure(BenchScene Scene, int Frames, double MeanMicroseconds, double P99Microseconds, double BytesPerFrame, int Restarts, double LogLinesPerFrame);
