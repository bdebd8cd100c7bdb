using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.Services;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// Draws the picture sheets a scene built ahead will use (in its own look), one a frame drawn before it
/// arrives, so that its first frame finds them drawn instead of drawing them all at once.
/// </summary>
internal sealed class SheetPreload
{
    private readonly SceneMaterial material;
    private readonly IDebugLog log;
    private Scene? scene;
    private int next;

    public SheetPreload(SceneMaterial material, IDebugLog log)
    {
        this.material = material;
        this.log = log;
    }

    public void Step(Scene ahead, Dictionary<IReadOnlyList<MeshData>, PictureSheet?> sheets)
    {
        if (!ReferenceEquals(ahead, scene))
        {
            scene = ahead;
            next = 0;
        }
        var objects = ahead.Objects;
        for (; next < objects.Count; next++)
        {
            if (Draw(objects[next].Components, ahead.Look, sheets))
            {
                next++;
                return;
            }
        }
    }

    private bool Draw(IReadOnlyList<Component> components, SceneLook look, Dictionary<IReadOnlyList<MeshData>, PictureSheet?> sheets)
    {
        var drew = false;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is MeshRenderer { Pictures: { } pictures } && !sheets.ContainsKey(pictures))
            {
                sheets.Add(pictures, PictureSheet.Draw(pictures, material, look, log));
                drew = true;
            }
        }
        return drew;
    }
}
