using Tandor.Tools.Content;

namespace Tandor.Tools.Screens;

/// <summary>A sheet of all the shipped boards, and one for each pack with its hints and solutions.</summary>
public sealed class LevelsTour : IScreenTour
{
    public bool IsLocalized => false;

    public void Walk(Shots shots)
    {
        var levels = new ShippedContent().Levels.ToList();
        using var all = BoardSheet.Draw(levels, withSolutions: false);
        shots.Save(all, "Levels");

        foreach (var pack in levels.GroupBy(level => level.PlumoPackId))
        {
            using var sheet = BoardSheet.Draw([.. pack]);
            shots.Save(sheet, $"Levels-{pack.Key}");
        }
    }
}
