namespace Ferrovane.Engine.Services.Ads;

/// <summary>Banner size in density-independent units; width -1 means the full screen width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize AdaptiveFullWidth = new(FullWidth, 60);
}
