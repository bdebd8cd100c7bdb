using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;

namespace Ferrovane.Game.World;

/// <summary>The star badge display.</summary>
public sealed partial class levelscript : Component
{
    public Image[] allImages = Array.Empty<Image>();

    /// <summary>Sprite names for 1, 2, 3 and 4 stars.</summary>
    public string[] star = { "star1", "star2", "star3", "star4" };
}
