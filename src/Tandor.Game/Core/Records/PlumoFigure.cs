using Newtonsoft.Json;

namespace Tandor.Game.Core;

/// <summary>One figure of a stored level. It travels inside <see cref="PlumoLevel.FiguresJSON"/>.</summary>
public sealed class PlumoFigure
{
    [JsonIgnore]
    public string? PlumoFigureId { get; set; }

    public int GridX { get; set; }

    public int GridY { get; set; }

    public FigureTypes Type { get; set; }

    public string? Color { get; set; }

    /// <summary>The variant: an orientation, a colour or a start state. Null means the kind's default.</summary>
    public int? FigureSpecialType { get; set; }

    public string? LevelId { get; set; }

    [JsonIgnore]
    public PlumoLevel? Level { get; set; }

    /// <summary>What this figure does to others when it is triggered.</summary>
    public List<PlumoFigureAction> FigureActions { get; set; } = [];
}
