using Ferrovane.Engine.Core;

namespace Ferrovane.Engine.UI;

/// <summary>Root of a user-interface layer; higher sort orders draw on top and are hit first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
