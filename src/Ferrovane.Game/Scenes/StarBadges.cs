using Ferrovane.Engine.Core;
using Ferrovane.Engine.Rendering;
using Ferrovane.Engine.UI;
using Ferrovane.Game.Scenes.UI;
using Ferrovane.Game.World;
using static Ferrovane.Game.Scenes.AmbientActors;

namespace Ferrovane.Game.Scenes;

/// <summary>The row of star badges on the mission-complete panel, lit by the level script.</summary>
public static class StarBadges
{
    private const float BadgeSize = 64f;

    /// <summary>
    /// Adds a row of <paramref name="count"/> star badges to the mission-complete panel with the
    /// <see cref="levelscript"/> that rates them. The row sits in <paramref name="area"/>, or near the top
    /// of the panel's own image when none is given.
    /// </summary>
    public static levelscript AddStarBadges(Scene scene, Transform completePanel, int count = 3, RectF? area = null)
    {
        var row = area ?? DefaultRow(completePanel, count);
        var root = UiKit.Group(scene, completePanel, "StarBadges");
        var gap = count > 1 ? (row.W - BadgeSize * count) / (count - 1) : 0f;
        var images = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var x = count > 1 ? row.X + i * (BadgeSize + gap) : row.Center.X - BadgeSize / 2f;
            images[i] = UiKit.Panel(scene, root.Transform, $"Star{i}", new RectF(x, row.Y, BadgeSize, BadgeSize), Rgba.White, sprite: "star1");
            images[i].BlocksPointer = false;
        }
        var display = root.AddComponent<levelscript>();
        display.allImages = images;
        return display;
    }

    private static RectF DefaultRow(Transform panel, int count)
    {
        var width = BadgeSize * count + 24f * Math.Max(0, count - 1);
        var rect = panel.GameObject.GetComponent<Image>()?.Rect ?? new RectF(340, 160, 600, 400);
        return new RectF(rect.Center.X - width / 2f, rect.Y + 70f, width, BadgeSize);
    }
}
