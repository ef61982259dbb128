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
            leftBttn = root.Child("LeftBttn").Place(Anchor.Left, 12, FooterHeight / 2, 32, 56).AddBttn("left", null, null).Owner,
            rightBttn = root.Child("RightBttn").Place(Anchor.Right, -12, FooterHeight / 2, 32, 56).AddBttn("right", null, null).Owner,
            pageText = root.Child("Page").AddNumber(size: Theme.SmallSize + 1, color: Theme.SecondText),
        });
    }
}
