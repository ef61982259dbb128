/*
 * Writes a level's figures with their actions as JSON by hand, and reads them back through the
 * serializer.
 */
namespace Tandor.Game.Core;

public static partial class ModelHelpers
{
    /// <summary>
    /// Enums are cast to int because Quoted would otherwise write their names.
    /// </summary>
    public static string FiguresToJSON(IEnumerable<PlumoFigure> figures) => JsonArray(figures, figure => JsonObject(
        ", ",
        Quoted("GridX", figure.GridX),
        Quoted("GridY", figure.GridY),
        Quoted("Type", (int)figure.Type),
        Quoted("FigureSpecialType", figure.FigureSpecialType),
        "\"FigureActions\":" + JsonArray(figure.FigureActions, ActionJson)));

    public static List<PlumoFigure> FiguresFromJson(string json)
    {
        var figures = ReadList<PlumoFigure>(json) ?? [];
        // ReadList drops null entries from the outer list only; a null action left inside a figure
        // would make ActionJson throw.
        figures.ForEach(figure => figure.FigureActions.RemoveAll(action => action == null));
        return figures;
    }

    private static string ActionJson(PlumoFigureAction action) => JsonObject(
        ", ",
        Quoted("GridX", action.GridX),
        Quoted("GridY", action.GridY),
        Quoted("Position", action.Position),
        Quoted("Action", (int)action.Action));
}
