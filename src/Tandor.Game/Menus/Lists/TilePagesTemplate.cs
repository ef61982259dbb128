/*
 * Builds the object tree of a TilePages and hands it its panel, arrows and page label; TilePages
 * then places the panel and label itself in OnResize, using the two sizes kept here.
 */
namespace Tandor.Game.Menus;

public static class TilePagesTemplate
{
    internal const float ArrowRoom = 48;
    internal const float FooterHeight = 28;

    /// <summary>An empty list that fills its parent.</summary>
    public static TilePages Create(SceneObject parent)
    {
        var root = parent.Child("Pages").Fill();
        return root.Add(new TilePages
        {
            panelLevels = root.Child("PanelLevels"),
            leftBttn = CreateArrow(root.Child("LeftBttn"), Anchor.Left, 12, "left"),
            rightBttn = CreateArrow(root.Child("RightBttn"), Anchor.Right, -12, "right"),
            pageText = root.Child("Page").AddNumber(),
        });
    }

    /// <summary>
    /// Raised by half the footer, 14, because the pages stand above the footer and their middle is
    /// that much higher than the root's.
    /// </summary>
    private static SceneObject CreateArrow(SceneObject item, Vector2 side, float x, string icon) =>
        item.Place(side, x, FooterHeight / 2, 32, 56).AddBttn(icon, null, null).Owner;
}
