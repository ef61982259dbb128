/*
 * Builds the level screen: a frame that leads back to the packs, sliding tile pages, and a
 * SelectLevel component that fills them when it starts.
 */
namespace Tandor.Game.Menus;

public static class SelectLevelTemplate
{
    public static void Build()
    {
        var frame = new MenuFrame(null, () => MenuActions.GoToPacks(false));
        var pages = TilePagesTemplate.Create(frame.Body);
        pages.Slides = true;
        frame.Canvas.Add(new SelectLevel
        {
            Frame = frame,
            pages = pages,
            totals = new ResultTotals(frame),
            emptyMessage = frame.Body.AddEmptyMessage("grid", "sl_empty", "sl_empty_advice"),
        });
    }
}
