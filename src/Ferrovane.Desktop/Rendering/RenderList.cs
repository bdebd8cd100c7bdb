using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;

namespace Ferrovane.Desktop.Rendering;

/// <summary>
/// The mesh renderers and particle effects of the scene on show, gathered once and gathered again only
/// when the scene changes (objects added or removed, components added), so a frame does not walk every object.
/// </summary>
internal sealed class RenderList
{
    private Scene? scene;
    private int version = -1;

    public List<MeshRenderer> Meshes { get; } = new(1024);
    public List<ParticleEffect> Effects { get; } = new(16);

    /// <summary>How many times the lists were gathered: it changes whenever they may hold something new.</summary>
    public int Gathered { get; private set; }

    /// <summary>Brings the lists up to date; true when the scene itself is a new one.</summary>
    public bool Refresh(Scene current)
    {
        var fresh = !ReferenceEquals(current, scene);
        if (!fresh && current.Version == version)
        {
            return false;
        }
        scene = current;
        version = current.Version;
        Gathered++;
        Meshes.Clear();
        Effects.Clear();
        var objects = current.Objects;
        for (var o = 0; o < objects.Count; o++)
        {
            var components = objects[o].Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r:
                        Meshes.Add(r);
                        break;
                    case ParticleEffect e:
                        Effects.Add(e);
                        break;
                }
            }
        }
        return fresh;
    }
}
