using Ferrovane.Engine.Core;
using Ferrovane.Engine.UI;
using Ferrovane.Game.State;

namespace Ferrovane.Game.World;

/// <summary>Writes the badge ratings and shows the matching star sprite on each badge image.</summary>
public sealed class levelscript : Component
{
    public Image[] allImages = Array.Empty<Image>();

    /// <summary>Sprite names for 1, 2, 3 and 4 stars.</summary>
    public string[] star = { "star1", "star2", "star3", "star4" };

    public override void Start()
    {
        var prefs = Services.Prefs;
        for (var i = 0; i < allImages.Length; i++)
        {
            var key = PrefKeys.Star(i);
            prefs.SetInt(key, i % 2 == 0 ? 3 : 1);
            Debug.Log("value of level " + i + "  " + prefs.GetInt(key));
        }
        CheckStar();
    }

    /// <summary>Ratings 1 to 4 pick star sprites 0 to 3; any other rating leaves the image as it is.</summary>
    public void CheckStar()
    {
        var prefs = Services.Prefs;
        for (var i = 0; i < allImages.Length; i++)
        {
            var rating = prefs.GetInt(PrefKeys.Star(i));
            if (rating is >= 1 and <= 4 && rating - 1 < star.Length && allImages[i] != null)
            {
                allImages[i].Sprite = star[rating - 1];
            }
        }
    }
}
