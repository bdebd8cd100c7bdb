namespace Ferrovane.Engine.Rendering;

/// <summary>How a picture of a model is framed: a square from the model's foot, as wide as it is tall.</summary>
public static class PictureFrame
{
    /// <summary>Half the side of the square round a model standing at the origin: round its widest part and up to its top, with a little room.</summary>
    public static float Reach(MeshData model)
    {
        var wide = 0f;
        var top = 0f;
        foreach (var p in model.Positions)
        {
            wide = MathF.Max(wide, MathF.Sqrt(p.X * p.X + p.Z * p.Z));
            top = MathF.Max(top, p.Y);
        }
        return MathF.Max(wide, top / 2f) * 1.04f;
    }
}
