/*
 * Builds the community level list: a frame whose action returns to the user packs, and a
 * UserLevels component given its pages.
 */
namespace Tandor.Game.Menus;

public static class UserLevelsTemplate
{
    public static void Build()
    {
        var frame = new MenuFrame(null, () => MenuActions.GoToUsersPacks(false));
        var pages = TilePagesTemplate.Create(frame.Body);
        pages.ShowsPageCount = false;
        frame.Canvas.Add(new UserLevels { Frame = frame, Pages = pages, Totals = new ResultTotals(frame) });
    }
}
