using Newtonsoft.Json;

namespace Tandor.Game.Core;

/// <summary>One action of a switch or an action button, aimed at a cell.</summary>
public sealed class PlumoFigureAction
{
    public int PlumoFigureActionId { get; set; }

    public int GridX { get; set; }

    public int GridY { get; set; }

    /// <summary>When set, the action applies only to the cell's figure of this variant.</summary>
    public int? Position { get; set; }

    public ActionTypes Action { get; set; }

    [JsonIgnore]
    public string? PlumoFigureId { get; set; }

    [JsonIgnore]
    public PlumoFigure? Figure { get; set; }

    /// <summary>The figures that stood on the target cell when the board was built.</summary>
    [JsonIgnore]
    public List<Figure> TargetFigures { get; set; } = [];
}
