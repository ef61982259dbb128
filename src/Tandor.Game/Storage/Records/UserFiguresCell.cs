namespace Tandor.Game.Storage;

/// <summary>Figures that a pack's reward grants together.</summary>
public sealed class UserFiguresCell
{
    public List<UserFigures> figures { get; set; } = [];
}
