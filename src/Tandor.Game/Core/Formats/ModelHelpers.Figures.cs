namespace Tandor.Game.Core;

public static partial class ModelHelpers
{
    public static string FiguresToJSON(IEnumerable<PlumoFigure> figures) => JsonArray(figures, figure =>
        $$"""{"GridX":"{{figure.GridX}}", "GridY":"{{figure.GridY}}", "Type":"{{(int)figure.Type}}", {{VariantAndActions(figure)}}}""");

    public static List<PlumoFigure> FiguresFromJson(string json)
    {
        var figures = ReadList<PlumoFigure>(json) ?? [];
        figures.ForEach(figure => figure.FigureActions.RemoveAll(action => action == null));
        return figures;
    }

    private static FormattableString VariantAndActions(PlumoFigure figure) =>
        $"\"FigureSpecialType\":\"{figure.FigureSpecialType}\", \"FigureActions\":{JsonArray(figure.FigureActions, ActionJson)}";

    private static FormattableString ActionJson(PlumoFigureAction step) =>
        $$"""{"GridX":"{{step.GridX}}", "GridY":"{{step.GridY}}", "Position":"{{step.Position}}", "Action":"{{step.Action:D}}"}""";
}
