using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.World;

/// <summary>The colours every train model shares: glass, running gear, steel and the lamps.</summary>
internal static class TrainColours
{
    public static readonly Rgba Glass = new(28, 38, 52);
    public static readonly Rgba Running = new(40, 40, 44);
    public static readonly Rgba Steel = new(90, 92, 98);
    public static readonly Rgba HeadLamp = new(255, 244, 200);
    public static readonly Rgba TailLamp = new(210, 30, 30);
    public static readonly Rgba Warning = new(250, 200, 30);
}
